namespace Quib.Contract;

/// <summary>The key patterns of the texts that the collection builds from codes.</summary>
public static class CollectionTexts
{
    /// <summary>Takes the set code in lower case.</summary>
    public const string SetNamePattern = "set.name.{0}";

    /// <summary>Takes the member name of the rarity.</summary>
    public const string RarityPattern = "collection.rarity.{0}";

    /// <summary>Takes the lower-cased member name of a card sort method.</summary>
    public const string SortMethodPattern = "collection.sortMethod.{0}";

    /// <summary>Takes the lower-cased member name of a pack sort method.</summary>
    public const string PackSortMethodPattern = "collection.sortMethod.pack.{0}";

    /// <summary>Takes the set's name and the card's number.</summary>
    public const string SetAndNumber = "collection.list.setNumber";
}
