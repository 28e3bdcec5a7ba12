namespace Quib.LocalServer.Commerce;

/// <summary>The shop's turning advertisements: pictures that the web host serves, by locale key.</summary>
internal static class Advertisements
{
    public static IEnumerable<object> All =>
        ArtNames.ShopAdvertisements.Select(picture => new
        {
            id = StableId.Of("advertisement/" + picture),
            urls = new Dictionary<string, string[]> { [ShopWire.DefaultAdvertisementLocale] = [picture, ""] },
        });
}
