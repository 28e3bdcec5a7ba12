/*
 * Checks the commands that PlaymatSequenceCommands.Create builds for a sequence name, by running
 * them on a small board and watching time and cards. The serial and parallel test hands its
 * sequence to Run. The other two call Execute themselves, after setting SequenceStack, so that
 * they can step through the sequence and look at the board in the middle of it.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class ContainerSequenceTests : MatchBoardFixture
{
    private const int Bench = 16;
    private static readonly SequenceID Root = new(new Guid("00000000-0000-4000-8000-000000005e11"));

    public ContainerSequenceTests() => Lay(EmptyBoard((ZoneNames.Hand, Creature(50, Player1)), (ZoneNames.Hand, Creature(51, Player1))));

    [Theory]
    [InlineData(SequenceNames.SerialSequence, 1.0f)]
    [InlineData(SequenceNames.ParallelSequence, 0.5f)]
    public void A_serial_sequence_plays_its_children_one_after_another_and_a_parallel_one_all_at_once(string name, float seconds)
    {
        // Two waits of 0.5 s take 0.5 + 0.5 = 1 s in turn, or 0.5 s side by side.
        var sequence = new PlaymatSequenceCommands().Create(Root, name, new(), [new Wait(0.5f), new Wait(0.5f)], isRoot: true);
        var start = Clock.RealTime;

        Run(sequence);

        Assert.Equal(seconds, Clock.RealTime - start, 0.1f);
    }

    [Fact]
    public void Cards_of_a_reveal_and_skip_move_take_their_new_places_without_flying()
    {
        var sequence = new PlaymatSequenceCommands().Create(
            Root,
            SequenceNames.RevealAndSkipMove,
            new(),
            [Move(50, Bench, 0)],
            isRoot: true
        );
        sequence.SetAttributes(new());
        ((ISequenceStackHolder)sequence).SequenceStack = new();
        var running = sequence.Execute();

        StepUntil(() => running.IsDone);

        Assert.Same(Entities[Id(Bench)], Entities[Id(50)].Parent);
        // The card has its new parent but carries no motion data, which tells a skipped move from
        // a finished flight.
        Assert.False(Entities[Id(50)].Composition!.Has<InMotionData>());
    }

    [Fact]
    public void A_card_shown_for_its_abilities_flies_back_to_its_zone_before_the_children_play()
    {
        var area = PlaymatProvider.Find().abilitySelectArea;
        area.SetDisplayedEntity(Entities[Id(51)].Composition);
        var sequence = new PlaymatSequenceCommands().Create(
            Root,
            SequenceNames.DismissAbilitySelect,
            new(),
            [Move(50, Bench, 0)],
            isRoot: true
        );
        ((ISequenceStackHolder)sequence).SequenceStack = new();
        var running = sequence.Execute();
        // After one frame card 51 is already flying while 50 is still in the hand, 12, so the
        // child move has not begun.
        Step();

        Assert.Null(area.DisplayedEntity);
        Assert.True(Entities[Id(51)].Composition!.Has<InMotionData>());
        Assert.Same(Entities[Id(12)], Entities[Id(50)].Parent);
        StepUntil(() => running.IsDone);
        Assert.Same(Entities[Id(Bench)], Entities[Id(50)].Parent);
    }
}
