/*
 * Drives the commands that tidy the board after an action and those that control reminders, on a
 * real match scene with one hand card, 50, and one bench card, 51. The constructor lays that board
 * before each test, since xUnit makes a new instance per test. The tests then execute a command,
 * step the scene's frames and read what the select areas hold, which cards are moving and where
 * they are drawn.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class PostActionPhaseTests : MatchBoardFixture
{
    public PostActionPhaseTests() => Lay(EmptyBoard((ZoneNames.Hand, Creature(50, Player1)), (ZoneNames.Bench, Creature(51, Player1))));

    [Fact]
    public void Cards_left_in_the_select_areas_fly_home_a_fifth_of_a_second_apart_and_the_areas_are_emptied()
    {
        var provider = PlaymatProvider.Find();
        provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(50)].Composition);
        provider.targetSelectArea.SetDisplayedEntity(Entities[Id(51)].Composition);
        Step();
        // Holds the clock time at which each card is first seen moving, keyed by entity number.
        var starts = new Dictionary<int, float>();

        var command = new PostActionPhaseCommand(new PostActionPhaseEffect()) { SequenceStack = new() }.Execute();
        StepUntil(() =>
        {
            foreach (var id in (int[])[50, 51])
            {
                // TryAdd keeps the first sighting only, so later frames of the same flight don't
                // overwrite its start.
                if (Entities[Id(id)].Composition!.Has<InMotionData>())
                    starts.TryAdd(id, Clock.Time);
            }
            return command.IsDone;
        });

        Assert.Null(provider.abilitySelectArea.DisplayedEntity);
        Assert.Null(provider.targetSelectArea.DisplayedEntity);
        // The difference is signed: 50, from the ability area, must leave before 51, from the
        // target area. The 0.02 tolerance is there because starts are only noticed when the
        // condition is polled.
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

    [Fact]
    public void A_reminder_nudges_its_card_only_while_it_runs_and_ends_when_the_card_is_gone()
    {
        var card = Entities[Id(51)];
        // The resting place has to be read before the reminder starts, or the nudge would already
        // be in it.
        var rest = Drawn(card).Position;
        var reminder = Remind(card);
        Assert.Equal(rest + Nudge, Drawn(card).Position);

        // The card is removed while its reminder still runs, so the reminder has to notice by
        // itself: nothing here calls Stop.
        new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = card.EntityID }).Execute();
        Step(2);
        Assert.True(reminder.Completed);
        Assert.Null(reminder.EntityID);
    }

    [Fact]
    public void A_reminder_leaves_a_card_in_the_discard_pile_where_it_lies()
    {
        var card = Entities[Id(51)];
        Run(
            new EntityMovedCommand(
                new EntityMoved
                {
                    EntityID = card.EntityID,
                    DestinationID = Id(13),
                    PositionInParent = 0,
                }
            )
            {
                SequenceStack = new(),
            }
        );
        // The rest position is taken only after the move has settled, so that the flight can't
        // pass for a nudge.
        Step(2);
        var rest = Drawn(card).Position;
        var reminder = Remind(card);

        Assert.Equal(rest, Drawn(card).Position);
        // The card still exists here, so the test ends the reminder itself.
        reminder.Stop();
    }

    /// <summary>How far a reminder nudges its card.</summary>
    private static readonly Vector3 Nudge = new(0f, 0.5f, 0f);

    /// <summary>Starts a reminder of the card that nudges it by <see cref="Nudge"/>, and lets it run a little.</summary>
    private InactiveReminderCommand Remind(EntityComponent card)
    {
        var nudge = new SceneObject("Nudge").Spawn().Transform;
        nudge.LocalPosition = Nudge;
        var reminder = new InactiveReminderCommand(card.EntityID, nudge);
        // Execute starts the reminder without waiting for its end, so callers get it back still
        // running and can measure the card under it.
        reminder.Execute();
        Step(2);
        return reminder;
    }
}
