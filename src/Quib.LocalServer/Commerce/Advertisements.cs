namespace Quib.LocalServer.Commerce;

/// <summary>The shop's turning advertisements: pictures that the web host serves, by locale key.</summary>
internal static class Advertisements
{
    private static readonly string[] Pictures = ["shop/ad-lantern.png", "shop/ad-tidewrack.png", "shop/ad-stormglass.png"];

    public static IEnumerable<object> All =>
        Pictures.Select(picture => new
        {
            id = StableId.Of("advertisement/" + picture),
            urls = new Dictionary<string, string[]> { [ShopWire.DefaultAdvertisementLocale] = [picture, ""] },
        });
}
