namespace jux.trade;

/// <summary>Asks how long a public lot stays up, at the price of each duration; a duration that the player's tokens do not cover is off.</summary>
public sealed class ConfirmTradeCreationDialog : Behaviour
{
    public const string TemplatePath = "trade/ConfirmTrade";

    public static readonly int[] Durations = [TradeWire.Durations.Eight, TradeWire.Durations.TwentyFour, TradeWire.Durations.FortyEight];

    [Authored]
    public CheckBox[] DurationBoxes = [];

    [Authored]
    public JuxFTPTextArea[] DurationLabels = [];

    /// <summary>The price beside each duration.</summary>
    [Authored]
    public TradeLotPriceRenderer[] PriceRenderers = [];

    [Authored]
    public ButtonBase ConfirmButton = null!;

    private PublicTradeDraftModel? draft;

    /// <summary>The duration chosen, of those the player's tokens cover.</summary>
    public OfferPostType ExpirationTypeExplicit => draft?.ExpirationTypeExplicit ?? OfferPostType.Unknown;

    /// <summary>Posts the lot for the chosen duration.</summary>
    public void OnConfirm()
    {
        if (draft is null || draft.ExpirationTypeExplicit == OfferPostType.Unknown)
            return;
        draft.CreateLot();
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    // The create dialog files the draft, with the prices it waited for, before it opens this popup.
    protected override void OnStart()
    {
        draft = Finder.FindOrThrow<FHWDataManager>().Get<PublicTradeDraftModel>(TradeDraftModel.DraftModelName);
        var tokens = BaseUserModel.Current?.CurrencyModel?.CurrencyValue(AttributeIds.Tokens) ?? 0;
        for (var index = 0; index < Durations.Length && index < DurationBoxes.Length; index++)
        {
            var price = TradeLotPriceRenderer.PriceOf(Durations[index]) ?? 0;
            var hours = (int)TradeWire.Durations.Spans[Durations[index]].TotalHours;
            DurationLabels[index].Text = L.LT(TradeTexts.DurationChoice, hours);
            var affordable = tokens >= price;
            DurationBoxes[index].GetComponent<Collider>()!.Enabled = affordable;
            DurationLabels[index].Color = affordable ? Palette.Text : Palette.MutedText;
            if (index < PriceRenderers.Length)
                PriceRenderers[index].LotPrice.Color = DurationLabels[index].Color;
        }
        ConfirmButton.IsEnabled = false;
    }

    protected override void OnFrame()
    {
        if (draft is null)
            return;
        var chosen = Array.FindIndex(DurationBoxes, box => box.IsChecked && box.GetComponent<Collider>()!.Enabled);
        draft.SetRate(chosen < 0 ? TradeWire.Durations.Unknown : Durations[chosen]);
        var ready = draft.ExpirationTypeExplicit != OfferPostType.Unknown;
        if (ConfirmButton.IsEnabled != ready)
            ConfirmButton.IsEnabled = ready;
    }
}
