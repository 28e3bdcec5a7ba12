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

    /// <summary>The price of the draft filed for posting, if it is a public lot with a price for this duration.</summary>
    public static int? PriceOf(int lotPriceIndex) =>
        Finder.TryFind<FHWDataManager>()?.Get(TradeDraftModel.DraftModelName) is PublicTradeDraftModel draft
        && draft.LotPrices.TryGetValue(lotPriceIndex, out var price)
            ? price.Amount
            : null;

    protected override void OnStart() =>
        LotPrice.Text = PriceOf(LotPriceIndex) is { } amount ? amount.ToString(CultureInfo.InvariantCulture) : DefaultPriceValue;
}
