/*
 * Checks the component that keeps a card stack for each archetype and lists the stacks by
 * collection tab. The constructor waits for its progress to reach 1, so each test starts with the
 * collection loaded. Tests read the stacks through stacksOf and compare them with the model's
 * counts, or change the model and look for the change in a stack they already hold.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class OwnedStacksTests : SignedInFixture
{
    private readonly OwnedStacks owned;

    public OwnedStacksTests()
    {
        Managers.AddComponent<AppStateManager>();
        Step();
        owned = new SceneObject("Collection").With<OwnedStacks>().Spawn().GetComponent<OwnedStacks>()!;
        PumpUntil(() => owned.Progress == 1);
    }

    private static CollectionModel Model => CollectionModel.Instance;

    private List<CardStack> stacksOf(CollectionDataType tab, bool owned, bool unowned)
    {
        var list = new List<CardStack>();
        // The parameter owned hides the field of the same name, so this is needed to reach the
        // component.
        this.owned.GetStacksOfType(list, tab, owned, unowned, includeNotTradeLocked: false);
        return list;
    }

    [Fact]
    public void Each_tab_holds_its_kind_at_the_owned_counts()
    {
        var tabs = Enum.GetValues<CollectionDataType>().ToDictionary(tab => tab, tab => stacksOf(tab, owned: true, unowned: true));

        Assert.All(
            tabs[CollectionDataType.Vexling],
            stack => Assert.Contains(stack.Archetype.TryGetOne<CardTypeData>()!.CardType, new[] { CardTypes.Vexling, CardTypes.TessilHalf })
        );
        Assert.All(tabs[CollectionDataType.Trainer], stack => Assert.True(stack.Archetype.IsTrainer()));
        Assert.All(tabs[CollectionDataType.Energy], stack => Assert.True(stack.Archetype.IsEnergy()));
        Assert.All(
            tabs[CollectionDataType.Packs],
            stack =>
                Assert.Contains(
                    stack.Archetype.TryGetOne<ProductComponent>()!.ProductType,
                    new[] { ProductTypes.Bundles, ProductTypes.Decks, ProductTypes.Packs }
                )
        );
        // Free energies have no count to show, so the energy tab must leave them out.
        Assert.DoesNotContain(tabs[CollectionDataType.Energy], stack => Cards.FreeEnergy.Contains(stack.ArchID));
        Assert.All(tabs.Values.SelectMany(list => list), stack => Assert.Equal(Model.OwnedCount(stack.ArchID), stack.CardCount));
        // The avatar tab may be empty for this player, while an empty list in another tab would
        // let the checks above pass without testing anything.
        Assert.All(tabs.Where(tab => tab.Key != CollectionDataType.Avatars), tab => Assert.NotEmpty(tab.Value));
    }

    [Fact]
    public void Owned_and_unowned_part_each_tab_and_neither_lists_nothing()
    {
        var all = stacksOf(CollectionDataType.Vexling, owned: true, unowned: true);
        var owned = stacksOf(CollectionDataType.Vexling, owned: true, unowned: false);
        var unowned = stacksOf(CollectionDataType.Vexling, owned: false, unowned: true);

        Assert.All(owned, stack => Assert.True(stack.CardCount > 0));
        Assert.All(unowned, stack => Assert.Equal(0, stack.CardCount));
        // Together with the two checks above, this shows that no stack is lost or listed twice
        // between the halves.
        Assert.Equal(all.Count, owned.Count + unowned.Count);
        Assert.Empty(stacksOf(CollectionDataType.Vexling, owned: false, unowned: false));
    }

    [Fact]
    public void A_card_gained_raises_its_stack_and_the_version()
    {
        var card = stacksOf(CollectionDataType.Trainer, owned: false, unowned: true).First();
        var version = owned.Version;

        // One copy is tradable and one is not, and both count as available. The stack was fetched
        // before the change, so the component must update that same object and not put a new one
        // in its place.
        Model.HandleItemsAddedToCollection([Copy(card.ArchID), Copy(card.ArchID, tradable: true)]);
        Step();

        Assert.Equal((2, 2), (card.CardCount, card.AvailableCardCount));
        Assert.True(owned.Version > version);
        Assert.Contains(card, stacksOf(CollectionDataType.Trainer, owned: true, unowned: false));
    }

    [Fact]
    public void A_waiter_made_after_the_collection_arrived_runs_at_once()
    {
        var runs = 0;

        // The constructor itself has to run the callback, since no frame is stepped before the
        // check.
        _ = new CollectionLoadWaiter(() => runs++);

        Assert.Equal(1, runs);
    }
}
