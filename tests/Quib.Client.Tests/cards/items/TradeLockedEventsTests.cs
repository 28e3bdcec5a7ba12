/*
 * Checks the events a card row raises to tell whether some of its copies are locked out of
 * trading. A row is fed a card the player does not own, then products bring a tradable copy, an
 * untradable one and another card. The handlers write to one list, so the order of the events is
 * checked together with their number.
 */
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.cards.items;

public sealed class TradeLockedEventsTests : SignedInFixture
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_tells_whether_a_trade_holds_copies_of_its_card_again_when_products_bring_some(bool collapsingView)
    {
        if (collapsingView)
            new SceneObject("Collection").Tagged(Finder.TAG).With<CollapsingView>().Spawn();
        // The finder may have remembered an earlier lookup and would then miss the view just
        // spawned.
        Finder.ClearCache();
        // With no copy owned at the start, the row's first answer must be "free".
        var card = CardWhere(card => !card.IsEnergy() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0).ArchetypeID;
        var stack = Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card, 0, 0)!;
        var row = new SceneObject("Row")
            .With<SubscriptionProvider>()
            .With(new EventsForTradeLocked { onLocked = { { heard.Add, "locked" } }, onNoneLocked = { { heard.Add, "free" } } })
            .Spawn();
        row.GetComponentOrThrow<SubscriptionProvider>().SetData(stack.Composition ?? new DataComposition(stack));
        Step();

        Receive(new ProductsOpened { Items = [Copy(card, tradable: true)] });
        Receive(new ProductsOpened { Items = [Copy(card, tradable: false)] });
        // Products that hold other cards tell the row nothing new.
        Receive(new ProductsOpened { Items = [Copy(CardWhere(other => other.ArchetypeID != card).ArchetypeID)] });

        // With the view present, the first data and the tradable copy each say free, and the
        // untradable copy says locked. Without it the row stays silent.
        Assert.Equal(collapsingView ? ["free", "free", "locked"] : [], heard);
    }

    /// <summary>The collection's collapsing of energies, with no energy in view.</summary>
    private sealed class CollapsingView : Behaviour, ICollapsedCardsCache
    {
        public Dictionary<string, List<CardStack>>? CachedCollapsedCards => [];

        /// <summary>
        /// Null tells the caller that the archetype is not part of a collapsed stack.
        /// </summary>
        public IReadOnlyList<ArchetypeComponent>? GetCardStackForArchetype(ArchetypeComponent archetype) => null;
    }
}
