namespace jux.trade;

/// <summary>
/// Asks how long a public lot stays up, at the price of each duration. Each duration's own behaviour turns it off when the player's
/// tokens do not cover it and sets the lot's duration when chosen; the post button's behaviour posts the lot.
/// </summary>
public sealed class ConfirmTradeCreationDialog : Behaviour
{
    public const string TemplatePath = "trade/ConfirmTrade";

    public static readonly int[] Durations = [TradeWire.Durations.Eight, TradeWire.Durations.TwentyFour, TradeWire.Durations.FortyEight];

    [Authored]
    public SetTradeTimeDurationBehaviour[] DurationOptions = [];

    [Authored]
    public JuxFTPTextArea[] DurationLabels = [];

    /// <summary>The price beside each duration.</summary>
    [Authored]
    public TradeLotPriceRenderer[] PriceRenderers = [];

    [Authored]
    public ConfirmTradeDialogButtonBehaviour PostButton = null!;

    // Names each duration by its hours; one that the tokens do not cover reads muted, with its price.
    protected override void OnStart()
    {
        var tokens = BaseUserModel.Current?.CurrencyModel?.CurrencyValue(AttributeIds.Tokens) ?? 0;
        for (var index = 0; index < DurationOptions.Length && index < DurationLabels.Length; index++)
        {
            var option = DurationOptions[index];
            var hours = (int)TradeWire.Durations.Spans[option.expirationType].TotalHours;
            DurationLabels[index].Text = L.LT(TradeTexts.DurationChoice, hours);
            DurationLabels[index].Color = option.calculateOptionAvailability(tokens) ? Palette.Text : Palette.MutedText;
            if (index < PriceRenderers.Length)
                PriceRenderers[index].LotPrice.Color = DurationLabels[index].Color;
        }
    }
}
