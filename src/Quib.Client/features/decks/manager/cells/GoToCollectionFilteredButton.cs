namespace jux.decks;

/// <summary>
/// Leads from the products just received to the collection, on the tab where they are: gameplay items and avatar items have tabs of
/// their own, and anything else opens the tab that the button was made with.
/// </summary>
public sealed class GoToCollectionFilteredButton : SceneTransitionButton
{
    [Authored]
    public CollectionDataType selectedTab = CollectionDataType.Packs;

    [Authored]
    public ProductsReceivedDataSource productsDataSource = null!;

    public GoToCollectionFilteredButton() => SceneName = SceneNames.Collection;

    /// <summary>The tab for a list of received items: a product type for each, or nothing for an item that is no product.</summary>
    public static CollectionDataType TabFor(IEnumerable<ProductTypes?> received, CollectionDataType otherwise)
    {
        var (allAvatar, allGameplay) = (true, true);
        foreach (var type in received)
        {
            allAvatar &= type == ProductTypes.AvatarItems;
            allGameplay &= type is ProductTypes.DeckBox or ProductTypes.Coins or ProductTypes.Sleeve;
        }
        return allGameplay ? CollectionDataType.GameplayItem
            : allAvatar ? CollectionDataType.Avatars
            : otherwise;
    }

    // The dialog closes with the click and lets its items go, so they are read at once.
    private List<ProductTypes?>? received;

    public override void OnLeftClick()
    {
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        received =
        [
            .. productsDataSource.ReceivedItems.Select(item =>
                archetypes.GetArchetype(item.Item.ArchetypeID)?.TryGetOne<ProductComponent>()?.ProductType
            ),
        ];
        base.OnLeftClick();
    }

    protected override void preTransition(FHWDataManager dataManager)
    {
        selectedTab = TabFor(received ?? [], selectedTab);
        dataManager.Add(new GoToCollectionModel(selectedTab, null));
    }
}
