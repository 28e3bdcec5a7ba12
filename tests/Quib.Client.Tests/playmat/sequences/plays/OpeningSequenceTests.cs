using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class OpeningSequenceTests() : CardSequenceFixture(Player1)
{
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

        Assert.True(Provider.initialCoinFlipAnimator.SceneObject.ActiveSelf);
        Assert.True(offer.Completed);
    }

    [Fact]
    public void The_opening_flip_plays_no_coin_of_its_own_but_logs_the_flip_and_its_children_play_after_it()
    {
        Lay([]);
        var flip = new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [0], Source = Id(Player1Active) });
        var after = new ObserverCustomChoiceOfferCommand(new ObserverCustomChoiceOfferMessage());
        var opening = Sequence<InitialCoinFlipSequence>(SequenceNames.InitialCoinFlip, flip, after);

        Run(opening, limitSeconds: 3f);

        Assert.True(flip.SkipCoinAnimation);
        Assert.Equal((0, 0), (Provider.player1Coin.Heads, Provider.player1Coin.Tails));
        Assert.Single(Provider.gameLog.Entries);
        Assert.True(after.Completed);
    }
}
