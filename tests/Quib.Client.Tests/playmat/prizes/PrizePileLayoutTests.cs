namespace Quib.Client.Tests.playmat.prizes;

public sealed class PrizePileLayoutTests : ThemedFixture
{
    [Theory]
    // A pile that fits in one row is centred, whatever prize was paged to.
    [InlineData(6, 0, 3)]
    [InlineData(4, 2, 3)]
    // A longer pile is shifted so that the paged-to prize comes first.
    [InlineData(8, 2, -2)]
    [InlineData(8, 0, 0)]
    public void A_prize_pile_is_laid_out_from_the_prize_paged_to(int cards, int index, int offset)
    {
        MatchStates.SpawnRenderers();
        var pile = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        var prizes = Enumerable
            .Range(0, cards)
            .Select(_ => new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes()))
            .ToList();
        prizes.ForEach(card => pile.AddChild(card));
        var grid = new SceneObject("Grid").With(new SlottedGridLayout()).Spawn().GetComponent<SlottedGridLayout>()!;

        var layout = new PrizePileLayoutCommand(pile, index, grid);
        CommandUtil.Execute(layout);
        Step();

        Assert.Equal(offset, layout.Offset);
        Assert.Equal(prizes, grid.Contents);
    }
}
