/*
 * Checks how GroupedMovesCommand turns a list of moves, reveals and attribute resets into flights
 * on the board. Consecutive moves between the same two places are applied together and then fly
 * staggered, while a move to another place waits for the group before it. The tests start the
 * command with Execute and step the clock until a state on the way is reached, then until the
 * runner is done. AssertAtRest closes several of them by checking that no card has been left in
 * motion.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class GroupedMovesTests : MatchBoardFixture
{
    private const int Hand = 12;
    private const int Discard = 13;
    private const int Bench = 16;

    private const int OpponentHand = 22;

    /// <summary>
    /// Cards 50 to 54 lie in the first player's hand, and 80 in the second player's deck, from
    /// where the reveal tests draw it.
    /// </summary>
    public GroupedMovesTests() =>
        Lay(
            MatchStates.Playmat(
                Area(2, ZoneNames.OutOfPlay),
                Area(3, ZoneNames.ActiveStadium),
                Area(4, ZoneNames.ActiveTrainer),
                Player(10, Player1, 11, [.. Enumerable.Range(50, 5).Select(id => (ZoneNames.Hand, Creature(id, Player1)))]),
                Player(20, Player2, 21, (ZoneNames.Deck, Creature(80, Player2)))
            )
        );

    [Fact]
    public void An_opponents_card_revealed_on_its_way_from_the_deck_pauses_face_up_in_the_present_area_instead_of_its_own_display()
    {
        var reveal = new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(80) });
        // The reveal comes before the move of the same card. That pairing is what lets the command
        // show the card on its way and set suppressReveal, so that the card is not displayed a
        // second time.
        var moves = new List<Command> { reveal, Move(80, OpponentHand) };
        var present = PlaymatProvider.Find().multiPresentArea;
        var start = Clock.Time;
        var runner = new GroupedMovesCommand(moves, new Stack<string>([SequenceNames.GroupedMove])).Execute();

        StepUntil(() => present.AllEntities.Contains(Entities[Id(80)]));
        Assert.True(reveal.suppressReveal);
        StepUntil(() => runner.IsDone);

        // The time covers the whole run, flights included, so it is a lower bound for a card that
        // stops to be seen and not the exact length of the pause.
        Assert.True(Clock.Time - start >= 1.5f, $"the card was shown for {Clock.Time - start} s");
        Assert.Empty(present.AllEntities);
        Assert.Same(Entities[Id(OpponentHand)], Entities[Id(80)].Parent);
        AssertAtRest();
    }

    [Fact]
    public void Cards_hidden_as_they_go_back_into_the_deck_keep_their_faces_until_they_have_flown_there()
    {
        const int Deck = 11;
        // Each reset follows the move of its own card and so stands between two moves that belong
        // together. It must neither split the group nor hide the card before it has landed.
        var runner = new GroupedMovesCommand(
            [Move(50, Deck), new PlaymatAttributesResetCommand(Id(50)), Move(51, Deck), new PlaymatAttributesResetCommand(Id(51))],
            new Stack<string>([SequenceNames.GroupedMove])
        ).Execute();
        var hiddenInFlight = false;
        StepUntil(() =>
        {
            var card = Entities[Id(50)];
            // The flag gathers over the frames, so one frame with card 50 hidden while an
            // unfinished flight drives it is enough to fail. Looking at the end alone would miss
            // it.
            hiddenInFlight |=
                !card.Introduced
                && World.FindComponents<CurveMotion>().Any(flight => flight.DataToAnimate == card.Composition && !flight.Completed);
            return runner.IsDone;
        });

        Assert.False(hiddenInFlight);
        Assert.All([50, 51], card => Assert.False(Entities[Id(card)].Introduced));
        Assert.Equal(2, Entities[Id(Deck)].Children.Count);
    }

    [Fact]
    public void A_press_cuts_short_the_pause_of_a_card_revealed_on_its_way()
    {
        var reveal = new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)Id(80) });
        var present = PlaymatProvider.Find().multiPresentArea;
        var runner = new GroupedMovesCommand([reveal, Move(80, OpponentHand)], new Stack<string>([SequenceNames.GroupedMove])).Execute();
        StepUntil(() => present.AllEntities.Contains(Entities[Id(80)]));
        // Pressed once the card has landed face up, while it waits to be seen.
        StepSeconds(1f);

        var pressed = Clock.Time;
        // The press and the release are posted in separate frames, so that the button is seen as
        // held for one step before it goes up.
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
        Step();
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: false));
        StepUntil(() => !present.AllEntities.Any());

        // Measured from the press, not from the start, so that the flight into the area and the
        // second already waited do not count.
        Assert.True(Clock.Time - pressed < 0.5f, $"the card stayed {Clock.Time - pressed} s after the press");
        StepUntil(() => runner.IsDone);
        Assert.Same(Entities[Id(OpponentHand)], Entities[Id(80)].Parent);
    }

    [Fact]
    public void Moves_between_the_same_places_fly_together_a_fifth_of_a_second_apart_once_the_last_is_applied()
    {
        var starts = new Dictionary<int, float>();
        var moves = new List<Command> { Move(50, Bench, 0), Move(51, Bench, 1), Move(52, Bench, 2) };
        var runner = new GroupedMovesCommand(moves, new Stack<string>([SequenceNames.GroupedMove])).Execute();

        StepUntil(() =>
        {
            foreach (var id in (int[])[50, 51, 52])
            {
                // The first frame with motion data counts as the start of a card's flight; later
                // frames must not overwrite it.
                if (!starts.ContainsKey(id) && Entities[Id(id)].Composition!.Has<InMotionData>())
                {
                    starts[id] = Clock.Time;
                    // Three children at the first start show that the whole group was applied
                    // before a card took off, so the layout already has its final places.
                    Assert.Equal(3, Entities[Id(Bench)].Children.Count);
                }
            }
            return runner.IsDone;
        });

        Assert.Equal([Id(50), Id(51), Id(52)], Entities[Id(Bench)].Children.Select(card => card.EntityID));
        // The tolerance of 0.02 s is a little more than a frame of a sixtieth, since a start can
        // be seen only on a frame.
        Assert.Equal(0.2f, starts[51] - starts[50], 0.02f);
        Assert.Equal(0.2f, starts[52] - starts[51], 0.02f);
        AssertAtRest();
    }

    [Fact]
    public void Moves_to_different_places_finish_one_group_before_the_next_move_is_applied()
    {
        var moves = new List<Command> { Move(50, Bench, 0), Move(51, Discard, 0) };
        var runner = new GroupedMovesCommand(moves, new Stack<string>([SequenceNames.GroupedMove])).Execute();

        StepUntil(() => Entities[Id(50)].Composition!.TryGetOne<InMotionData>() is { Moving: true });
        // Card 51 is still in the hand while 50 is in the air: the second move goes to another
        // place, so it may not touch the board yet.
        Assert.Same(Entities[Id(Hand)], Entities[Id(51)].Parent);
        StepUntil(() => runner.IsDone);

        Assert.Same(Entities[Id(Discard)], Entities[Id(51)].Parent);
        AssertAtRest();
    }

    /// <summary>The neighbours that close a gap slide on a moment after the moves; then no card is in the air.</summary>
    private void AssertAtRest()
    {
        // The motion objects can outlast the runner by a moment, so this waits up to half a second
        // for them to go before it looks for cards still moving.
        StepUntil(() => World.FindComponents<CurveMotion>().Count == 0, limitSeconds: 0.5f);
        Assert.Empty(
            Entities.All.Values.Where(card => card.Composition?.TryGetOne<InMotionData>() is { Moving: true }).Select(card => card.EntityID)
        );
    }
}
