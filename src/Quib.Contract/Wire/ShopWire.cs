namespace Quib.Contract;

/// <summary>The requests for the shop's catalogue.</summary>
public static class ShopWire
{
    public const string GetAvailableProducts = "GetAvailableProducts";
    public const string GetTopSellingProducts = "GetTopSellingProducts";
    public const string GetThemeDeckContents = "GetThemeDeckContents";

    /// <summary>The answer to a request for the theme decks' cards that the server could not give.</summary>
    public const string ThemeDeckContentsFailed = "ThemeDeckContentsFailed";

    /// <summary>A simple message, answered with the shop's advertisements.</summary>
    public const string GetFeaturedProducts = "GetFeaturedProducts";

    /// <summary>The locale key of an advertisement's pictures that every locale falls back to.</summary>
    public const string DefaultAdvertisementLocale = "default";

    /// <summary>The locale key of an advertisement's pictures in Russian, whose packs print their words in Russian.</summary>
    public const string RussianAdvertisementLocale = "ru";

    /// <summary>
    /// In the name of a delivered booster, the player chooses how it is filled: the name is the booster's own name followed by this marker.
    /// </summary>
    public const string BoosterChoiceMarker = ":BoosterChoice";

    /// <summary>
    /// In the name of a delivered theme deck, which waits in the collection's Packs tab to be opened: the name is the deck's own name
    /// followed by this marker, in lower case, so that the delivery is worded as a deck's.
    /// </summary>
    public const string DeckMarker = ":deck";

    /// <summary>
    /// The names of the two chests, whose purse of tokens goes into the wallet rather than the collection: the dialog of what an
    /// opened chest held says so.
    /// </summary>
    public const string FieldChest = "Field Chest";
    public const string PrismChest = "Prism Chest";

    /// <summary>The ways in which a chosen booster is filled, by their choice numbers.</summary>
    public const int CreaturesChoice = 1;
    public const int TrainersAndEnergiesChoice = 2;

    public static class Keys
    {
        public const string Version = "version";
        public const string Catalogs = "catalogs";
        public const string Decks = "decks";

        /// <summary>In the additional data of opened products: false when they were never in the collection.</summary>
        public const string DecrementItemCount = "decrementItemCount";

        /// <summary>
        /// In the additional data of opened products: the id of each opened deck product's copy, and the id of the deck it became.
        /// </summary>
        public const string OpenedDecks = "openedDecks";
    }
}
