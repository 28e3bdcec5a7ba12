/*
 * Lays four stacks on a grid of four slots, one of them marked as empty, and reads back where the
 * cards went.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

/// <summary>The grid whose slots hold stacks of cards.</summary>
public class SlottedGridTests : ClientFixture
{
    [Fact]
    public void Stacks_skip_the_empty_slots_and_one_beyond_the_row_is_hidden()
    {
        SpawnRenderers();
        // Each slot stands at the x of its own index, so a card's x tells which slot it took.
        var slots = Enumerable
            .Range(0, 4)
            .Select(slot => new SceneObject($"Slot{slot}").At(slot, 0f, 0f).With(new Animator()).Spawn().GetComponent<Animator>()!)
            .ToList();
        var grid = new SceneObject("Grid").With(new SlottedGridLayout { slots = slots }).Spawn().GetComponent<SlottedGridLayout>()!;
        var cards = Enumerable
            .Range(0, 4)
            .Select(_ => new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes()))
            .ToList();
        cards.ForEach(card => _ = new DataComposition(card));
        Step();

        // With slot 1 left empty, the first three cards take slots 0, 2 and 3. No slot remains for
        // the fourth: it still has an entry, but with Show false.
        grid.SetContents(cards, [1], 0);
        var placed = RendererManager.Get().GetCards(int.MaxValue);
        Assert.Equal([0f, 2f, 3f], cards.Take(3).Select(card => placed[card.Composition!].Transform.Position.X));
        Assert.False(placed[cards[3].Composition!].Show);
    }
}
