/*
 * Covers the opening of a match: who is marked as making the first choice, how the coin display
 * opens, speaks and closes, how the opening flip plays and is logged, and where dealt prizes
 * gather. Most tests run one sequence with hand-built commands as its children, then inspect the
 * scene objects that the provider exposes. The display and its caption outlast a single sequence,
 * so the caption test runs its sequences in match order and reads the words after each. Tests
 * whose words or markers depend on the viewer first set the player's account to Player1.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class OpeningSequenceTests() : CardSequenceFixture(Player1)
{
    /// <summary>
    /// The number is the seat that chooses: 1 is the local player, 2 the other one, and null means
    /// that nobody chooses.
    /// </summary>
    public static TheoryData<int?, string> Choosers =>
        new()
        {
            { 1, PlayKeys.FirstLocalMarker },
            { 2, PlayKeys.FirstOtherMarker },
            { null, PlayKeys.FirstNobodyMarker },
        };

    [Theory]
    [MemberData(nameof(Choosers))]
    public void The_opening_choice_is_marked_by_who_makes_it(int? chooser, string marker)
    {
        Lay([]);
        MatchSetupModel.Current!.PlayerAccount = Player1;
        // Seats 1 and 2 become an offer that names the selecting player, which is compared with
        // the account set above. Null becomes a coin flip, which carries no selecting player and
        // so must give the nobody marker.
        Command child = chooser is { } seat
            ? new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage { SelectingPlayer = seat == 1 ? Player1 : Player2 })
            : new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [0] });

        Assert.Equal(
            marker,
            ChoiceMarking.MarkerFor([child], PlayKeys.FirstLocalMarker, PlayKeys.FirstOtherMarker, PlayKeys.FirstNobodyMarker)
        );
    }

    [Fact]
    public void A_heads_or_tails_sequence_without_children_leaves_the_coin_display_closed_and_ends()
    {
        Lay([]);
        var sequence = Sequence<OpponentPickingHeadsOrTailsSequence>(SequenceNames.OpponentPickingHeadsOrTails);

        Run(sequence, limitSeconds: 1f);

        Assert.False(Provider.initialCoinFlipAnimator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_heads_or_tails_sequence_opens_the_coin_display_before_its_children_play()
    {
        Lay([]);
        var offer = new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage { SelectingPlayer = Player2 });
        var sequence = Sequence<OpponentPickingHeadsOrTailsSequence>(SequenceNames.OpponentPickingHeadsOrTails, offer);

        Run(sequence, limitSeconds: 1f);

        // The display is still open after the sequence has ended, so later sequences of the
        // opening can go on using it.
        Assert.True(Provider.initialCoinFlipAnimator.SceneObject.ActiveSelf);
        Assert.True(offer.Completed);
    }

    [Fact]
    public void The_opening_flip_plays_no_coin_of_its_own_but_logs_the_flip_and_its_children_play_after_it()
    {
        Lay([]);
        // The flip names Player1's active spot as its source, so player1Coin is the coin to watch
        // for an unwanted toss: both its counts must stay at zero.
        var flip = new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [0], Source = Id(Player1Active) });
        var after = new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage());
        var opening = Sequence<InitialCoinFlipSequence>(SequenceNames.InitialCoinFlip, flip, after);

        Run(opening, limitSeconds: 3f);

        Assert.True(flip.SkipCoinAnimation);
        Assert.Equal((0, 0), (Provider.player1Coin.Heads, Provider.player1Coin.Tails));
        // Exactly one entry in all: the flip is logged once, and the command that follows it adds
        // none.
        Assert.Single(Provider.gameLog.Entries);
        Assert.True(after.Completed);
    }

    [Fact]
    public void The_coin_display_says_who_calls_the_toss_its_face_then_who_chooses_to_go_first_and_falls_silent_once_the_hands_are_dealt()
    {
        MatchSetupModel.Current!.PlayerAccount = Player1;
        Lay([]);
        var flipper = Provider.initialCoinFlipAnimator.SceneObject;
        var labels = CoinDialog.Caption(flipper)!.GetComponent<UpdateLabelEventReceiver>()!;
        // Text left in a hidden caption counts as silence, since the reader gives an empty string
        // whenever the plate or one of its parents is inactive.
        string shown() => CoinDialog.CaptionPlate(flipper)!.ActiveInHierarchy ? labels.topTextArea.Text ?? "" : "";
        // The first caption is built from the opponent's name attribute, so the name has to be set
        // before that sequence runs.
        Entities.ModifyAttribute(Model.Player2EntityID!, GameAttributes.Name.Factory(new LocalizableText("Juniper")));

        Run(
            Sequence<OpponentPickingHeadsOrTailsSequence>(
                SequenceNames.OpponentPickingHeadsOrTails,
                new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage { SelectingPlayer = Player2 })
            ),
            limitSeconds: 1f
        );
        Step();
        Assert.Equal("Juniper calls the toss", shown());

        // Result 1 is tails and result 0 is heads, so this flip must change the caption to tails.
        var flip = new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [1], Source = Id(Player1Active) });
        Run(Sequence<InitialCoinFlipSequence>(SequenceNames.InitialCoinFlip, flip), limitSeconds: 5f);
        Step();
        Assert.Equal("The coin came up tails", shown());

        // The chooser is now Player1, the local account, so the caption addresses the player
        // directly and uses no name.
        Run(
            Sequence<OpponentChoosingToGoFirstSequence>(
                SequenceNames.OpponentChoosingToGoFirst,
                new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage { SelectingPlayer = Player1 })
            ),
            limitSeconds: 1f
        );
        Step();
        Assert.Equal("You won the toss: choose who goes first", shown());

        Run(Sequence<DealInitialHandsSequence>(SequenceNames.DealInitialHands), limitSeconds: 1f);
        Step();
        Assert.Equal("", shown());
        // The empty text above would also be read if only a parent were hidden; this shows that
        // the plate itself was switched off.
        Assert.False(CoinDialog.CaptionPlate(flipper)!.ActiveSelf);
    }

    /// <summary>
    /// A computer that won the toss chooses at once, and the deal follows in the same moment: the words that it won stay up to be read
    /// for as long as the face the coin came up on, before the deal puts them away. The player's own choice waits for no one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_words_that_the_opponent_won_the_toss_are_read_before_the_deal(bool held)
    {
        MatchSetupModel.Current!.PlayerAccount = Player1;
        Lay([]);
        // The display stands open from the call of the toss on.
        var flipper = Provider.initialCoinFlipAnimator.SceneObject;
        flipper.SetActive(true);
        // Only the chooser differs between the two cases: Player2 makes the sequence hold for the
        // reading time, while Player1, the local account, lets it end without that wait.
        var choosing = Sequence<OpponentChoosingToGoFirstSequence>(
            SequenceNames.OpponentChoosingToGoFirst,
            new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage { SelectingPlayer = held ? Player2 : Player1 })
        );
        choosing.Execute();

        // The two waits lie on either side of the hold: after 0.8 of it the opponent's sequence
        // must still be running, and after 0.8 + 0.4 = 1.2 of it the sequence must have ended. The
        // local player's sequence has to be complete by the first check already.
        StepSeconds(OpeningCoin.ResultHoldSeconds * 0.8f);
        Assert.Equal(!held, choosing.Completed);
        Assert.True(CoinDialog.CaptionPlate(flipper)!.ActiveInHierarchy);
        StepSeconds(OpeningCoin.ResultHoldSeconds * 0.4f);
        Assert.True(choosing.Completed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_opening_flip_lands_both_players_coins_on_the_face_that_came_up(int result, bool headsUp)
    {
        Lay([]);
        var flip = new MultipleCoinFlipEffectCommand(
            new MultipleCoinFlipWithContextEffect { Results = [result], Source = Id(Player1Active) }
        );

        Run(Sequence<InitialCoinFlipSequence>(SequenceNames.InitialCoinFlip, flip), limitSeconds: 5f);
        // The faces are read a second after the sequence has ended, not at the very moment of its
        // completion.
        StepSeconds(1f);

        foreach (var coin in new[] { Provider.player1Coin, Provider.player2Coin })
        {
            // The landed side is read from the direction of the faces' up axis: with result 0 it
            // points upwards (Y above zero) for heads, with result 1 it does not. Both players'
            // coins must agree.
            var faces = coin.SceneObject.FindChild("Faces")!.Transform;
            Assert.Equal(headsUp, faces.Up.Y > 0f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_sides_dealt_prizes_gather_over_that_sides_own_deck_turned_as_its_cards_lie(bool player1)
    {
        // A stack built from a list has the last item on top, so from the top it reads player
        // marker, grouped move, prize deal. The marker is the only part that differs between the
        // sides, so it alone selects the fan.
        var stack = new Stack<string>([SequenceNames.DealInitialPrizeCards, SequenceNames.GroupedMove]);
        stack.Push(player1 ? PlaymatMarkers.Player1 : PlaymatMarkers.Player2);

        var fan = Provider.groupAnimators.GetAnimatorFor(stack).Transform;
        var deck = (player1 ? Provider.player1DeckAnimator : Provider.player2DeckAnimator).Transform;

        // Only X and Z are compared, which leaves the fan free to hang at another height than the
        // deck.
        Assert.Equal((deck.Position.X, deck.Position.Z), (fan.Position.X, fan.Position.Z));
        Assert.Equal(deck.EulerAngles.Y, fan.EulerAngles.Y, 0.01f);
    }
}
