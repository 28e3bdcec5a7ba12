using System.Globalization;

namespace jux.trade;

/// <summary>
/// One price of the public lot being posted: what the server asks for the lot's duration, as a whole number, or a fixed text when
/// no public lot is being posted or the server named no price for it.
/// </summary>
public sealed class TradeLotPriceRenderer : Behaviour
{
    /// <summary>The duration whose price is shown, as the server keys its prices.</summary>
    [Authored]
    public int LotPriceIndex;

    [Authored]
    public string DefaultPriceValue = "";

    [Authored]
    public JuxFTPTextArea LotPrice = null!;

    /// <summary>The word after the price, which agrees with its number in the player's language: 21 жетон, 24 жетона, 48 жетонов.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? Unit;

    /// <summary>The price of the draft filed for posting, if it is a public lot with a price for this duration.</summary>
    public static int? PriceOf(int lotPriceIndex) =>
        Finder.TryFind<FHWDataManager>()?.Get(TradeDraftModel.DraftModelName) is PublicTradeDraftModel draft
        && draft.LotPrices.TryGetValue(lotPriceIndex, out var price)
            ? price.Amount
            : null;

    protected override void OnStart()
    {
        var amount = PriceOf(LotPriceIndex);
        LotPrice.Text = amount is { } price ? price.ToString(CultureInfo.InvariantCulture) : DefaultPriceValue;
        Unit?.Text = L.LT(amount is { } count ? CountForms.Key(TradeTexts.DurationTokens, count) : TradeTexts.DurationTokens) ?? "";
    }
}
