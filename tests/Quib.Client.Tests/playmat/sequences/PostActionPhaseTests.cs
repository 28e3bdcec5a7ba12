using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class PostActionPhaseTests : MatchBoardFixture
{
    public PostActionPhaseTests() =>
        Lay(
            EmptyBoard(
                (ZoneNames.Hand, Card(50, EntityNames.Vexling, Player1, [A.CardType.Factory(CardTypes.Vexling)])),
                (ZoneNames.Bench, Card(51, EntityNames.Vexling, Player1, [A.CardType.Factory(CardTypes.Vexling)]))
            )
        );

    [Fact]
    public void Cards_left_in_the_select_areas_fly_home_a_fifth_of_a_second_apart_and_the_areas_are_emptied()
    {
        var provider = PlaymatProvider.Find();
        provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(50)].Composition);
        provider.targetSelectArea.SetDisplayedEntity(Entities[Id(51)].Composition);
        Step();
        var starts = new Dictionary<int, float>();

        var command = new PostActionPhaseCommand(new PostActionPhaseEffect()) { SequenceStack = new() }.Execute();
        StepUntil(() =>
        {
            foreach (var id in (int[])[50, 51])
            {
                if (Entities[Id(id)].Composition!.Has<InMotionData>())
                    starts.TryAdd(id, Clock.Time);
            }
            return command.IsDone;
        });

        Assert.Null(provider.abilitySelectArea.DisplayedEntity);
        Assert.Null(provider.targetSelectArea.DisplayedEntity);
        Assert.Equal(0.2f, starts[51] - starts[50], 0.02f);
        Assert.Empty(provider.pipTray.Contents);
    }

    [Fact]
    public void With_nothing_shown_no_card_flies()
    {
        var command = new PostActionPhaseCommand(new PostActionPhaseEffect()).Execute();
        Step();

        Assert.True(command.IsDone);
        Assert.Empty(World.FindComponents<CurveMotion>());
    }

    [Fact]
    public void Reminders_once_switched_off_stay_off()
    {
        Run(new DisableRemindersCommand());

        Assert.True(PlaymatProvider.Find().RemindersDisabled);
    }
}
