using System.Globalization;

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

    [Authored]
    public ButtonBase ConfirmButton = null!;

    private CreateTradeDialog? trade;

    public int ExpirationTypeExplicit { get; private set; } = TradeWire.Durations.Unknown;

    public void Init(CreateTradeDialog dialog, CreateLotPrices prices)
    {
        trade = dialog;
        var tokens = BaseUserModel.Current?.CurrencyModel?.CurrencyValue(AttributeIds.Tokens) ?? 0;
        for (var index = 0; index < Durations.Length && index < DurationBoxes.Length; index++)
        {
            var price = prices.Prices.GetValueOrDefault(Durations[index])?.Amount ?? 0;
            var hours = (int)TradeWire.Durations.Spans[Durations[index]].TotalHours;
            DurationLabels[index].Text = L.LT(TradeTexts.DurationChoice, hours, price.ToString(CultureInfo.CurrentCulture));
            var affordable = tokens >= price;
            DurationBoxes[index].GetComponent<Collider>()!.Enabled = affordable;
            DurationLabels[index].Color = affordable ? Palette.Text : Palette.MutedText;
        }
        ConfirmButton.IsEnabled = false;
    }

    public void OnConfirm()
    {
        if (ExpirationTypeExplicit == TradeWire.Durations.Unknown)
            return;
        trade?.PostPublicLot(ExpirationTypeExplicit);
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    protected override void OnFrame()
    {
        var chosen = Array.FindIndex(DurationBoxes, box => box.IsChecked && box.GetComponent<Collider>()!.Enabled);
        ExpirationTypeExplicit = chosen < 0 ? TradeWire.Durations.Unknown : Durations[chosen];
        var ready = ExpirationTypeExplicit != TradeWire.Durations.Unknown;
        if (ConfirmButton.IsEnabled != ready)
            ConfirmButton.IsEnabled = ready;
    }
}
