/*
 * Checks how EntityObject binds an entity to a scene object: its version tells of changes, its
 * subscribers get the entity's composition, and its renderer asks for a card only once an entity
 * is bound.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat;

public class EntityBindingTests : ClientFixture
{
    private static EntityComponent Pile()
    {
        var pile = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        // Creating the composition is enough to set the pile's Composition, which the tests read.
        _ = new DataComposition(pile);
        return pile;
    }

    [Fact]
    public void The_binding_rises_once_for_any_number_of_changes_of_its_entity_and_hands_the_entity_to_its_subscribers()
    {
        var binding = new SceneObject("Deck").With<SubscriptionProvider>().With<EntityObject>().Spawn().GetComponent<EntityObject>()!;
        var pile = Pile();
        binding.Entity = pile;
        Assert.Same(pile.Composition, binding.GetComponent<SubscriptionProvider>()!.Data);
        var seen = binding.Version;

        // Two changes raise the version by one, and reading it again adds nothing.
        pile.AddChild(Pile());
        pile.AddChild(Pile());
        Assert.Equal(seen + 1, binding.Version);
        Assert.Equal(seen + 1, binding.Version);

        // Assigning the same entity again still counts as a change.
        binding.Entity = pile;
        Assert.Equal(seen + 2, binding.Version);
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
        Assert.Empty(RendererManager.Get().GetCards(int.MaxValue));

        var stadium = Pile();
        binding.Entity = stadium;
        var config = RendererManager.Get().GetCards(int.MaxValue)[stadium.Composition!];
        // The card is asked for at the position of the object it is bound to.
        Assert.Equal((true, new Vector3(1f, 0f, 2f)), (config.Show, config.Transform.Position));
    }
}
