using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class PlayCardSequenceTests() : CardSequenceFixture(Player1)
{
    [Theory]
    // A creature's ability only marks its selection as ended.
    [InlineData(false, AbilityType.ZamoAbility, 1, false, true, false)]
    // The next play with another kind of ability asks for the prompt when it has four or more children, and clears the mark.
    [InlineData(true, AbilityType.Attack, 4, false, false, true)]
    [InlineData(true, AbilityType.Attack, 3, true, false, false)]
    // Without the mark another kind changes neither flag.
    [InlineData(false, AbilityType.Attack, 4, false, false, false)]
    [InlineData(false, AbilityType.Attack, 2, true, false, true)]
    public void A_played_ability_sets_the_selection_flags_by_its_kind_and_the_count_of_children(
        bool endedBefore,
        AbilityType kind,
        int children,
        bool promptBefore,
        bool endedAfter,
        bool promptAfter
    )
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        var selection = SelectionUtils.Find();
        (selection.AbilitySelectionEnded, selection.AbilityShowPromptAfterSelection) = (endedBefore, promptBefore);
        var played = new AbilityPlayedCommand(new AbilityPlayedEffect { EntityID = Id(100), AbilityType = kind });
        Command[] others = [.. Enumerable.Range(1, children - 1).Select(_ => new ObserverCustomChoiceOfferCommand(new()))];

        Run(Sequence<PlayCardSequence>(SequenceNames.PlayCard, [played, .. others]), limitSeconds: 2f);

        Assert.Equal((endedAfter, promptAfter), (selection.AbilitySelectionEnded, selection.AbilityShowPromptAfterSelection));
    }

    [Theory]
    // The stadium dropped from the hand already stands where it goes: its move plays alone, without a flight of its own; a card that
    // was not dropped there is flown as one of the moves of its group, which carries the card and leaves its siblings be.
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_stadium_dropped_on_the_board_moves_there_without_its_own_motion(bool dropped, bool playedAlone)
    {
        const int stadium = 100;
        Lay([Vexling(ZoneNames.Hand, stadium, Player1)]);
        var requester = Provider.manager.StadiumLayout.GetComponent<StadiumRequester>()!;
        requester.NewStadiumCard = dropped ? Entities[Id(stadium)] : null;
        var move = new EntityMovedCommand(
            new EntityMoved
            {
                EntityID = Id(stadium),
                DestinationID = Id(3),
                PositionInParent = 0,
            }
        );

        Run(Sequence<PlayCardSequence>(SequenceNames.PlayCard, move), limitSeconds: 5f);

        Assert.True(move.primaryMotionHandled);
        Assert.Equal(playedAlone, move.moveSiblings);
    }
}
