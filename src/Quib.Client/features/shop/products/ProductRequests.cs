namespace jux.shop;

/// <summary>Builds the requests for the shop's catalogue.</summary>
public static class ProductRequests
{
    public static RequestMap GetAvailableProducts(List<string>? catalogs = null) => catalogRequest(ShopWire.GetAvailableProducts, catalogs);

    public static RequestMap GetTopSellingProducts(List<string>? catalogs = null) =>
        catalogRequest(ShopWire.GetTopSellingProducts, catalogs);

    /// <summary>Without a list it asks about every theme deck.</summary>
    public static RequestMap GetThemeDeckContents(List<ArchetypeID>? decks = null) =>
        new(ShopWire.GetThemeDeckContents, (ShopWire.Keys.Decks, decks ?? []));

    private static RequestMap catalogRequest(string name, List<string>? catalogs) =>
        new(name, (ShopWire.Keys.Version, ClientVersionInfo.ReleaseNumber), (ShopWire.Keys.Catalogs, catalogs ?? []));
}
