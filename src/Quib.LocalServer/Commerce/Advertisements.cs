namespace Quib.LocalServer.Commerce;

/// <summary>
/// The shop's turning advertisements: pictures that the web host serves, by locale key, the English for every language and the
/// Russian, drawn again with the Russian words, for Russian.
/// </summary>
internal static class Advertisements
{
    public static IEnumerable<object> All =>
        ArtNames.ShopAdvertisements.Select(picture => new
        {
            id = StableId.Of("advertisement/" + picture),
            urls = new Dictionary<string, string[]>
            {
                [ShopWire.DefaultAdvertisementLocale] = [picture, ""],
                [ShopWire.RussianAdvertisementLocale] = [ArtNames.InLanguage(picture, Languages.Russian), ""],
            },
        });
}
