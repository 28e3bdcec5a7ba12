using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.commands;

public sealed class EntityMovedTests : MatchBoardFixture
{
    private const int Hand = 12;
    private const int Discard = 13;
    private const int Bench = 16;
    private const int Active = 17;

    public EntityMovedTests() =>
        Lay(
            EmptyBoard(
                (ZoneNames.Deck, Creature(40, Player1)),
                (ZoneNames.Hand, Creature(50, Player1)),
                (ZoneNames.Hand, Creature(51, Player1)),
                (ZoneNames.Hand, Energy(52, Player1)),
                (ZoneNames.Bench, Creature(60, Player1, Energy(64, Player1))),
                (ZoneNames.Discard, Creature(70, Player1)),
                // An evolved creature: the card it evolved from lies beneath it and still holds its energy.
                (ZoneNames.Active, Creature(61, Player1, Creature(62, Player1, Energy(63, Player1))))
            )
        );

    /// <summary>The command of the server's message that the card moves to that place of the destination, in no sequence.</summary>
    /// <param name="primaryMotionHandled">The card's own motion is played elsewhere, and the other cards are left where they stand.</param>
    private static EntityMovedCommand moving(int card, int destination, int position, bool primaryMotionHandled = false) =>
        new(
            new EntityMoved
            {
                EntityID = Id(card),
                DestinationID = Id(destination),
                PositionInParent = position,
            }
        )
        {
            SequenceStack = new(),
            primaryMotionHandled = primaryMotionHandled,
            moveSiblings = !primaryMotionHandled,
        };

    /// <summary>Runs the move of the card to the first place of the destination, and returns what it wrote into the game log.</summary>
    private List<GameLogEntry> MovedToTheFront(int card, int destination)
    {
        var log = PlaymatProvider.Find().gameLog;
        var before = log.Entries.Count;
        Run(moving(card, destination, 0));
        return log.Entries.Skip(before).ToList();
    }

    [Theory]
    [InlineData(40, Hand, GameLogActions.DrawCard)]
    [InlineData(50, Bench, GameLogActions.PlayToBench)]
    [InlineData(60, Active, GameLogActions.NewActiveVexling)]
    [InlineData(40, Discard, GameLogActions.DiscardFromDeck)]
    [InlineData(70, Hand, GameLogActions.RecoverFromDiscard)]
    [InlineData(50, Discard, GameLogActions.DiscardFromHand)]
    [InlineData(60, Hand, GameLogActions.ReturnFromBench)]
    public void A_move_lands_its_card_at_the_place_sent_and_writes_what_it_means_into_the_game_log(
        int card,
        int destination,
        GameLogActions logged
    )
    {
        var written = MovedToTheFront(card, destination);

        Assert.Same(Entities[Id(destination)], Entities[Id(card)].Parent);
        Assert.Equal(0, Entities[Id(destination)].Children.IndexOf(Entities[Id(card)]));
        Assert.Equal((Guid)Id(destination), Model.nodeRegistry.nodes[(Guid)Id(card)].GetParent()!.GetGuid());
        Assert.Equal(logged, Assert.Single(written).Type);
    }

    [Theory]
    [InlineData(52, 60, true)]
    [InlineData(63, 61, false)]
    public void Energy_is_logged_as_attached_when_it_comes_from_the_hand_but_not_when_an_evolution_carries_it_up_from_beneath(
        int energy,
        int creature,
        bool logged
    )
    {
        var written = MovedToTheFront(energy, creature);

        Assert.Same(Entities[Id(creature)], Entities[Id(energy)].Parent);
        Assert.Equal(logged, written.Any(entry => entry.Type == GameLogActions.AttachEnergy));
    }

    /// <summary>
    /// An ability that moves an energy from a benched creature onto the active one attaches nothing: the log says it moved.
    /// </summary>
    [Fact]
    public void Energy_moved_from_one_creature_to_another_is_logged_as_moved_and_not_as_attached()
    {
        var written = MovedToTheFront(64, 61);

        Assert.Same(Entities[Id(61)], Entities[Id(64)].Parent);
        var moved = Assert.Single(written, entry => entry.Type == GameLogActions.MoveEnergy);
        Assert.Same(Entities[Id(60)], moved.TargetEntity);
        Assert.DoesNotContain(written, entry => entry.Type == GameLogActions.AttachEnergy);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void On_the_bench_the_position_sent_is_a_slot_and_the_cards_stay_in_the_order_of_their_slots(int slot, int index)
    {
        // The bench's only card sits in its third slot: the two before it were emptied when their creatures went forward.
        Entities[Id(60)].Composition!.TryGetOne<SlotIndexData>()!.SetLocalSlotIndex(2);

        Run(moving(50, Bench, slot));

        Assert.Equal(index, Entities[Id(Bench)].Children.IndexOf(Entities[Id(50)]));
        Assert.Equal(slot, Entities[Id(50)].Composition!.TryGetOne<SlotIndexData>()!.SlotIndex);
    }

    [Fact]
    public void A_card_that_leaves_the_hand_flies_and_the_cards_left_behind_close_the_gap()
    {
        var move = moving(50, Bench, 1);
        var running = move.Execute();
        Step();

        Assert.True(Entities[Id(50)].Composition!.Has<InMotionData>());
        Assert.True(Entities[Id(51)].Composition!.Has<InMotionData>(), "the other hand card slides");
        StepUntil(() => running.IsDone);
        StepUntil(() => World.FindComponents<CurveMotion>().Count == 0, limitSeconds: 1f);
    }

    [Fact]
    public void With_its_motion_played_elsewhere_a_move_only_moves_the_card_in_the_mirrors()
    {
        var move = moving(50, Bench, 1, primaryMotionHandled: true);

        Run(move);

        Assert.Same(Entities[Id(Bench)], Entities[Id(50)].Parent);
        Assert.Empty(World.FindComponents<CurveMotion>());
    }
}
