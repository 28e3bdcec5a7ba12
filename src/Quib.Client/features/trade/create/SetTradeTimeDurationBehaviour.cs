namespace jux.trade;

/// <summary>
/// One duration of the confirmation popup: its check box is off, and its socket grey,
/// when the player's tokens do not cover it; switched on, it sets the lot's duration.
/// </summary>
public sealed class SetTradeTimeDurationBehaviour : Behaviour
{
    private static readonly Color unavailable = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The duration this option stands for: an <see cref="OfferPostType"/> value.</summary>
    [Authored]
    public int expirationType = TradeWire.Durations.Unknown;

    [Authored]
    public Widget? background;

    public CheckBox? checkBox { get; private set; }

    /// <summary>The public lot being confirmed, or none.</summary>
    public PublicTradeDraftModel? model { get; private set; }

    protected override void OnCreate() =>
        model = Finder.TryFind<FHWDataManager>()?.Get<TradeDraftModel>(TradeDraftModel.DraftModelName) as PublicTradeDraftModel;

    protected override void OnStart()
    {
        checkBox = GetComponent<CheckBox>();
        var available = calculateOptionAvailability(tokens);
        if (checkBox is not null)
            checkBox.Enabled = available;
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = available;
        if (!available && background is not null)
            background.Color = unavailable;
    }

    /// <summary>Whether the player's tokens cover this duration.</summary>
    public bool calculateOptionAvailability(int tokenCount) =>
        expirationType switch
        {
            TradeWire.Durations.Eight => tokenCount > 7,
            TradeWire.Durations.TwentyFour => tokenCount > 23,
            TradeWire.Durations.FortyEight => tokenCount > 47,
            _ => true,
        };

    private static int tokens => BaseUserModel.Current?.CurrencyModel?.CurrencyValue(AttributeIds.Tokens) ?? 0;

    // The check box may report its first state before this option has started, so the tokens are asked again.
    private void OnActivate(bool isActive)
    {
        if (isActive && calculateOptionAvailability(tokens))
            model?.SetRate(expirationType);
    }
}
