/*
 * Links each tab of a list to the stored preferences for its sort method and its direction.
 * OnCreate chooses the collection's or the deck builder's preferences by isCollectionSort and
 * enters them through map, so the flag must be set before it runs, and both dictionaries are empty
 * until then.
 */
namespace jux.collection;

/// <summary>Which preferences keep the header sort of a list, and its direction, for each tab kind.</summary>
public sealed class SetListViewSortPrefs : Behaviour
{
    /// <summary>The collection's lists; otherwise the deck builder's, which has only the three card tabs.</summary>
    [Authored]
    public bool isCollectionSort;

    /// <summary>
    /// Has the same keys as the dictionary of directions. Packs, gameplay items and avatars are
    /// missing for a deck builder list, so indexing by those tabs throws there.
    /// </summary>
    public Dictionary<CollectionDataType, StringPrefDefinition> SortTypeToPrefType { get; } = [];

    public Dictionary<CollectionDataType, BoolPrefDefinition> SortTypeToInvertedSortPrefType { get; } = [];

    protected override void OnCreate()
    {
        if (isCollectionSort)
        {
            map(CollectionDataType.Vexling, GamePrefs.CollectionListSortVexling, GamePrefs.CollectionListSortInvertedVexling);
            map(CollectionDataType.Trainer, GamePrefs.CollectionListSortTrainer, GamePrefs.CollectionListSortInvertedTrainer);
            map(CollectionDataType.Energy, GamePrefs.CollectionListSortEnergy, GamePrefs.CollectionListSortInvertedEnergy);
            map(CollectionDataType.Packs, GamePrefs.CollectionListSortPacks, GamePrefs.CollectionListSortInvertedPacks);
            map(
                CollectionDataType.GameplayItem,
                GamePrefs.CollectionListSortGameplayItem,
                GamePrefs.CollectionListSortInvertedGameplayItem
            );
            map(CollectionDataType.Avatars, GamePrefs.CollectionListSortAvatars, GamePrefs.CollectionListSortInvertedAvatars);
            // Without this return the lines below would replace the collection's preferences for
            // the three card tabs.
            return;
        }
        map(CollectionDataType.Vexling, GamePrefs.ListSortVexling, GamePrefs.ListSortInvertedVexling);
        map(CollectionDataType.Trainer, GamePrefs.ListSortTrainer, GamePrefs.ListSortInvertedTrainer);
        map(CollectionDataType.Energy, GamePrefs.ListSortEnergy, GamePrefs.ListSortInvertedEnergy);
    }

    /// <summary>
    /// Writes both dictionaries together, which keeps their keys alike; a repeated tab replaces its
    /// earlier entry.
    /// </summary>
    private void map(CollectionDataType tab, StringPrefDefinition method, BoolPrefDefinition inverted)
    {
        SortTypeToPrefType[tab] = method;
        SortTypeToInvertedSortPrefType[tab] = inverted;
    }
}
