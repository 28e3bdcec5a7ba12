/*
 * Checks how scene objects are tied to match entities and how they ask for cards to be drawn. A
 * provider hands down a composition, the child renderer puts its entity on the EntityObject, and
 * list cards and entity renderers turn a bound entity into a card request. RendererManager
 * collects those requests, keyed by the entity's composition.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.entities;

public class EntityBindingTests : ClientFixture
{
    /// <summary>
    /// The new composition is discarded because constructing it links it to the entity; the cases
    /// reach it through the entity's Composition property.
    /// </summary>
    private static EntityComponent Pile()
    {
        var pile = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        _ = new DataComposition(pile);
        return pile;
    }

    [Fact]
    public void A_child_renderer_binds_its_entity_object_to_whatever_entity_its_provider_hands_down()
    {
        var hand = new SceneObject("Hand", new SceneObject("Card").With<EntityObject>().With<ChildRenderer>())
            .With<SubscriptionProvider>()
            .Spawn();
        var (provider, card) = (hand.GetComponent<SubscriptionProvider>()!, hand.GetComponentInChildren<EntityObject>()!);
        var (first, second) = (Pile(), Pile());
        provider.SetData(first.Composition);
        Step();
        Assert.Same(first, card.Entity);

        provider.SetData(second.Composition);
        Step();
        Assert.Same(second, card.Entity);

        // A composition without an entity leaves the binding as it was.
        provider.SetData(new DataComposition());
        Step();
        Assert.Same(second, card.Entity);
    }

    [Fact]
    public void The_binding_rises_once_for_any_number_of_changes_of_its_entity_and_hands_the_entity_to_its_subscribers()
    {
        var binding = new SceneObject("Deck").With<SubscriptionProvider>().With<EntityObject>().Spawn().GetComponent<EntityObject>()!;
        var pile = Pile();
        binding.Entity = pile;
        Assert.Same(pile.Composition, binding.GetComponent<SubscriptionProvider>()!.Data);
        var seen = binding.Version;

        // Two children are added between two reads of the version, yet it rises by one, and
        // reading it again does not raise it further.
        pile.AddChild(Pile());
        pile.AddChild(Pile());
        Assert.Equal(seen + 1, binding.Version);
        Assert.Equal(seen + 1, binding.Version);

        // Setting the entity that is already bound still counts as a change.
        binding.Entity = pile;
        Assert.Equal(seen + 2, binding.Version);
    }

    /// <summary>
    /// With showCards false the row still makes a request, but one marked as not shown. Only
    /// deactivating the row removes the entry itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_card_asks_for_its_entity_s_card_at_its_own_place_under_itself_only_while_active(bool showCards)
    {
        MatchStates.SpawnRenderers();
        var row = new SceneObject("Row").At(3f, 0f, -1f).Scaled(2f, 2f).With(new ListCard { showCards = showCards }).Spawn();
        var list = row.GetComponentOrThrow<ListCard>();
        Step();
        var card = Pile();
        list.SetData(card);
        var config = RendererManager.Get().GetCards(int.MaxValue)[card.Composition!];
        // The request takes the row's own position and scale, and the next check that it hangs
        // under the row's transform.
        Assert.Equal((showCards, new Vector3(3f, 0f, -1f), 2f), (config.Show, config.Transform.Position, config.Transform.Scale.X));
        Assert.Same(row.Transform, config.GetOne<HierarchyData>().Parent);

        // An inactive row asks for no card.
        row.SetActive(false);
        Assert.False(RendererManager.Get().GetCards(int.MaxValue).ContainsKey(card.Composition!));
    }

    [Fact]
    public void An_entity_renderer_on_an_unbound_object_asks_for_nothing()
    {
        MatchStates.SpawnRenderers();
        var binding = new SceneObject("Stadium")
            .At(1f, 0f, 2f)
            .With<EntityObject>()
            .With<EntityObjectRenderer>()
            .Spawn()
            .GetComponent<EntityObject>()!;
        Step();
        // The renderer is active here but its object has no entity, so there is nothing to request
        // until one is bound below.
        Assert.Empty(RendererManager.Get().GetCards(int.MaxValue));

        var stadium = Pile();
        binding.Entity = stadium;
        var config = RendererManager.Get().GetCards(int.MaxValue)[stadium.Composition!];
        Assert.Equal((true, new Vector3(1f, 0f, 2f)), (config.Show, config.Transform.Position));
    }
}
