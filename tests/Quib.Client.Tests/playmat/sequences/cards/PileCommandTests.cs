/*
 * Checks the commands that shuffle, draw from, add to and reorder a pile. Each test lays a pile,
 * sends a command whose message names the pile, card or player by id, and then looks at the clip
 * on the matching animator or at the order of the pile's children. Run serves where the end state
 * is enough; tests about timing call Execute and step by hand, so that they can look while the
 * command is still going.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class PileCommandTests : CardSequenceFixture
{
    private static Shuffled ShuffledMessage(int pile) => new() { GameID = Game, EntityID = (Guid)Id(pile) };

    /// <summary>
    /// Gives null when the player has no current clip, which is how the tests state that nothing
    /// was played.
    /// </summary>
    private string? PlayingClip(ClipPlayer player) => player.Current?.Clip.Name;

    [Theory]
    [InlineData(2, null)]
    [InlineData(3, ShuffledCommand.DeckShuffle)]
    public void A_deck_shuffle_is_shown_only_for_three_cards_or_more(int cards, string? clip)
    {
        Lay(Unseen(ZoneNames.Deck, Player1, [.. Enumerable.Range(100, cards)]));
        var command = Run(new ShuffledCommand(ShuffledMessage(Player1Deck)));
        // The expected clip doubles as the expected flag: null for two cards means no shuffle was
        // shown.
        Assert.Equal(clip is not null, command.ShuffleShown);
        Assert.Equal(clip, PlayingClip(Provider.player1DeckAnimator));
        // The other player's deck must stay still, which catches a shuffle sent to the wrong side.
        Assert.Null(PlayingClip(Provider.player2DeckAnimator));
    }

    [Fact]
    public void A_prize_pile_always_shuffles_on_its_owners_prize_animator()
    {
        Lay([], Unseen(ZoneNames.PrizePile, 200, Player2));
        var command = Run(new ShuffledCommand(ShuffledMessage(Player2Prizes)));
        Assert.True(command.IsPrizePile);
        Assert.Equal(ShuffledCommand.DeckShuffle, PlayingClip(Provider.player2PrizeDeckAnimator));
    }

    /// <summary>
    /// Two cards, or one card with an energy attached, play HandShuffle; one bare card or an empty
    /// hand plays IgnoreShuffle. In all four cases the command is still running after the first
    /// step.
    /// </summary>
    [Theory]
    [InlineData(2, false, ShuffledCommand.HandShuffle)]
    [InlineData(1, true, ShuffledCommand.HandShuffle)]
    [InlineData(1, false, ShuffledCommand.IgnoreShuffle)]
    [InlineData(0, false, ShuffledCommand.IgnoreShuffle)]
    public void A_hand_shuffle_waits_for_its_clip_and_a_single_bare_card_is_only_put_away(int cards, bool attached, string clip)
    {
        // Cards count up from 100 and their energies from 150, so the ids do not clash: the single
        // card with an energy is 100 with 150.
        Lay([
            .. Enumerable
                .Range(0, cards)
                .Select(card => Vexling(ZoneNames.Hand, 100 + card, Player1, attached ? [Energy(150 + card, Player1)] : [])),
        ]);
        var command = new ShuffledCommand(ShuffledMessage(Player1Hand));
        command.Execute();
        Step();
        Assert.Equal(clip, PlayingClip(Provider.player1HandShuffleAnimator));
        Assert.False(command.Completed);
        StepUntil(() => command.Completed, 5f);
        Assert.True(command.IsHandShuffle);
    }

    [Fact]
    public void Drawing_three_from_the_bottom_keeps_the_deck_open_for_point_eight_seconds_and_ends_the_command_after_point_two()
    {
        Lay(Unseen(ZoneNames.Deck, Player1, 100, 101, 102, 103));
        var command = new DrawFromBottomCommand(new DrawFromBottom { PlayerID = Id(10), NumOfTargets = 3 });
        command.Execute();
        Assert.True(command.deckOpen);
        // The looks fall at 0.25, 0.75 and 0.85 seconds after the start: the command is over by
        // the first, while the deck is open at the second and closed at the third. The command's
        // end therefore must not close the deck.
        StepSeconds(0.25f);
        Assert.True(command.Completed);
        Assert.True(command.deckOpen);
        StepSeconds(0.5f);
        Assert.True(command.deckOpen);
        StepSeconds(0.1f);
        Assert.False(command.deckOpen);
        Assert.Equal(DrawFromBottomCommand.FromBottomClosedParameter, PlayingClip(Provider.player1DeckAnimator));
    }

    [Fact]
    public void Drawing_from_the_bottom_for_no_player_of_the_match_changes_nothing()
    {
        Lay([]);
        // No player of the match has id 99, and the command must still come to its end.
        var command = Run(new DrawFromBottomCommand(new DrawFromBottom { PlayerID = Id(99), NumOfTargets = 3 }));
        Assert.False(command.deckOpen);
        Assert.Null(PlayingClip(Provider.player1DeckAnimator));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_under_the_deck_waits_for_the_deck_unless_its_wait_was_cleared(bool wait)
    {
        Lay(Unseen(ZoneNames.Deck, Player2, 200, 201));
        var command = new PlaceOnBottomCommand(new PlaceOnBottom { EntityID = Id(201), Target = Id(Player2Deck) })
        {
            waitForAnimation = wait,
        };
        command.Execute();
        // No step has run yet, so with the wait cleared Execute alone must complete the command,
        // though the clip plays either way.
        Assert.Equal(!wait, command.Completed);
        Assert.Equal(PlaceOnBottomCommand.PlaceOnBottomTrigger, PlayingClip(Provider.player2DeckAnimator));
        StepUntil(() => command.Completed, 2f);
    }

    [Fact]
    public void A_reorder_sorts_the_pile_into_the_order_sent()
    {
        Lay(Unseen(ZoneNames.Deck, Player1, 100, 101, 102));
        Run(
            new PileReorderedCommand(
                new PileReordered { EntityID = (Guid)Id(Player1Deck), Children = [(Guid)Id(102), (Guid)Id(100), (Guid)Id(101)] }
            )
        );
        Assert.Equal([Id(102), Id(100), Id(101)], Entities.Player1Zones.Deck!.Children.Select(card => card.EntityID));
    }

    /// <summary>
    /// The pile holds 100, 101 and 102. The first order leaves out 101, the second adds an unknown
    /// 103, and the third has the right count but names 109 in place of 101, so comparing counts is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData(102, 100)]
    [InlineData(102, 100, 101, 103)]
    [InlineData(102, 100, 109)]
    public void A_reorder_that_does_not_fit_the_pile_is_reported_and_leaves_the_pile_as_it_was(params int[] sent)
    {
        Lay(Unseen(ZoneNames.Deck, Player1, 100, 101, 102));
        Run(
            new PileReorderedCommand(
                new PileReordered { EntityID = (Guid)Id(Player1Deck), Children = [.. sent.Select(id => (Guid)Id(id))] }
            )
        );
        // A misfit must not be applied in part: 102 is sent first in each case, yet 100 stays in
        // front.
        Assert.Equal([Id(100), Id(101), Id(102)], Entities.Player1Zones.Deck!.Children.Select(card => card.EntityID));
        Assert.Contains(TakeErrors(), error => error.Message.Contains("does not fit its cards"));
    }
}
