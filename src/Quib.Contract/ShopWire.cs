namespace Quib.Contract;

/// <summary>The requests for the shop's catalogue.</summary>
public static class ShopWire
{
    public const string GetAvailableProducts = "GetAvailableProducts";
    public const string GetTopSellingProducts = "GetTopSellingProducts";
    public const string GetThemeDeckContents = "GetThemeDeckContents";

    public static class Keys
    {
        public const string Version = "version";
        public const string Catalogs = "catalogs";
        public const string Decks = "decks";

        /// <summary>In the additional data of opened products: false when they were never in the collection.</summary>
        public const string DecrementItemCount = "decrementItemCount";
    }
}
