namespace jux.shop;

/// <summary>A catalogue product's banner and its price in tokens.</summary>
public sealed class ProductBannerPriceData(ProductBannerInfo? bannerInfo, ShopCurrencyAmount? shopPrice)
{
    public ProductBannerPriceData()
        : this(null, null) { }

    public ProductBannerInfo? bannerInfo { get; } = bannerInfo;

    public ShopCurrencyAmount? shopPrice { get; set; } = shopPrice;
}
