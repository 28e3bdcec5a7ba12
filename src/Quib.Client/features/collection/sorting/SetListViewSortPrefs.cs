namespace jux.collection;

/// <summary>Which preferences keep the header sort of a list, and its direction, for each tab kind.</summary>
public sealed class SetListViewSortPrefs : Behaviour
{
    /// <summary>The collection's lists; otherwise the deck builder's, which has only the three card tabs.</summary>
    [Authored]
    public bool isCollectionSort;

    public Dictionary<CollectionDataType, StringPrefDefinition> SortTypeToPrefType { get; } = [];

    public Dictionary<CollectionDataType, BoolPrefDefinition> SortTypeToInvertedSortPrefType { get; } = [];

    protected override void OnCreate()
    {
        if (isCollectionSort)
        {
            map(CollectionDataType.Vexling, GamePrefs.ListViewSortVexling, GamePrefs.ListViewSortInvertedVexling);
            map(CollectionDataType.Trainer, GamePrefs.ListViewSortTrainer, GamePrefs.ListViewSortInvertedTrainer);
            map(CollectionDataType.Energy, GamePrefs.ListViewSortEnergy, GamePrefs.ListViewSortInvertedEnergy);
            map(CollectionDataType.Packs, GamePrefs.ListViewSortPacks, GamePrefs.ListViewSortInvertedPacks);
            map(CollectionDataType.GameplayItem, GamePrefs.ListViewSortGameplayItem, GamePrefs.ListViewSortInvertedGameplayItem);
            map(CollectionDataType.Avatars, GamePrefs.ListViewSortAvatars, GamePrefs.ListViewSortInvertedAvatars);
            return;
        }
        map(CollectionDataType.Vexling, GamePrefs.DeckListViewSortVexling, GamePrefs.DeckListViewSortInvertedVexling);
        map(CollectionDataType.Trainer, GamePrefs.DeckListViewSortTrainer, GamePrefs.DeckListViewSortInvertedTrainer);
        map(CollectionDataType.Energy, GamePrefs.DeckListViewSortEnergy, GamePrefs.DeckListViewSortInvertedEnergy);
    }

    private void map(CollectionDataType tab, StringPrefDefinition method, BoolPrefDefinition inverted)
    {
        SortTypeToPrefType[tab] = method;
        SortTypeToInvertedSortPrefType[tab] = inverted;
    }
}
