namespace jux.trade;

/// <summary>
/// The post button of the confirmation popup: off until a duration is chosen for the public lot filed by the create dialog, then it
/// posts the lot, tells the analytics which kind of trade went out and for how long, and takes the popup down.
/// </summary>
public sealed class ConfirmTradeDialogButtonBehaviour : Behaviour
{
    public const string CreateTradeEvent = "Create";
    public const string PrivateTradeMarker = "Private";
    public const string PublicTradeMarker = "Public";
    public const string CreateTradeSubtype = "Sent";

    /// <summary>The public lot being confirmed, or none.</summary>
    public PublicTradeDraftModel? model { get; private set; }

    public bool isPrivateTrade { get; private set; }

    private ButtonBase? button;

    protected override void OnStart()
    {
        button = GetComponent<ButtonBase>();
        model = Finder.FindOrThrow<FHWDataManager>().Get<TradeDraftModel>(TradeDraftModel.DraftModelName) as PublicTradeDraftModel;
        if (model is { ExpirationTypeExplicit: OfferPostType.Unknown } && button is not null)
            button.IsEnabled = false;
    }

    protected override void OnFrame()
    {
        if (model is not null && model.ExpirationTypeExplicit != OfferPostType.Unknown && button is { IsEnabled: false })
            button.IsEnabled = true;
    }

    /// <summary>The click of the button that it sits on, which reaches it as the click message.</summary>
    public void OnClick()
    {
        TradeDraftModel? draft = model;
        if (model is not null)
            model.CreateLot();
        else if (
            Finder.FindOrThrow<FHWDataManager>().Get<TradeDraftModel>(TradeDraftModel.DraftModelName) is PrivateTradeDraftModel privateDraft
        )
        {
            draft = privateDraft;
            isPrivateTrade = true;
        }
        if (draft is not null)
            Finder
                .TryFind<KontagentManager>()
                ?.LogKontagentMessage(
                    new KontagentEvent(
                        CreateTradeEvent,
                        isPrivateTrade ? PrivateTradeMarker : PublicTradeMarker,
                        draft.GetExpirationTypeString(),
                        CreateTradeSubtype
                    )
                );
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}
