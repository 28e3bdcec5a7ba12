/*
 * Plays attack and set-up sequences on a laid-out match board and checks their timing, their lines
 * in the game log and the places the cards end in. A test first lays its entities with Lay,
 * because the commands and the assertions refer to them by the ids given there. It then builds a
 * command tree with Sequence and either plays it with Run or starts it with Execute and steps the
 * clock by hand to look at a moment in between. Player1 is the signed-in player throughout, so
 * Player2's cards count as the opponent's in the log.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.attacks;

public sealed class PlaySequenceTests() : CardSequenceFixture(Player1)
{
    [Fact]
    public void Prize_cards_are_dealt_a_tenth_of_a_second_apart()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        // The group has no children, so nothing is moved and the test sees only the delay that the
        // deal sets on it.
        var grouped = (GroupedMoveSequence)
            new PlaymatSequenceCommands().Create(new(Guid.NewGuid()), SequenceNames.GroupedMove, new(), [], false)!;
        var deal = Sequence<DealInitialPrizeCardsSequence>(SequenceNames.DealInitialPrizeCards, grouped);

        Run(deal, limitSeconds: 2f);

        // The expected value is the sequence's own constant, so the test follows a change of
        // DealSpacing.
        Assert.Equal(DealInitialPrizeCardsSequence.DealSpacing, grouped.MoveDelay);
        Assert.True(grouped.Completed);
    }

    [Fact]
    public void A_mulligan_holds_after_a_child_while_the_reveal_window_it_opened_is_open()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        // Set by hand in place of a real reveal, so that the hold depends on this flag alone.
        Model.revealOpen = true;
        var after = new DataCommand();
        // The first child is there to be finished before the hold; the second is the one that must
        // wait behind it.
        var mulligan = Sequence<MulliganSequence>(SequenceNames.Mulligan, new DataCommand(), after);
        mulligan.Execute();

        // Each child needs only one step, so a second is ample: if the last one has not started by
        // then, the open window is what holds it.
        StepSeconds(1f);
        Assert.False(after.Started);

        Model.revealOpen = false;
        Run(mulligan, limitSeconds: 1f);
        Assert.True(after.Completed);
    }

    [Theory]
    [InlineData(SpecialConditions.Burned, 1f)]
    [InlineData(SpecialConditions.Poisoned, 1f)]
    public void A_condition_that_does_not_turn_the_card_leaves_with_a_pause_of_a_second(SpecialConditions condition, float pause)
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        var card = Entities[Id(100)];
        // The card needs the condition before the sequence is built, so that there is something to
        // remove; the command below brings the empty set that cures it.
        card.ModifyAttribute(GameAttributes.SpecialConditions.Factory([condition]));
        var cured = new PlaymatAttributeModifiedCommand(
            new AttributeModified { EntityID = card.EntityID, Attribute = GameAttributes.SpecialConditions.Factory([]) }
        );
        var removal = Sequence<RemoveSpecialConditionSequence>(
            SequenceNames.RemoveSpecialCondition,
            Named(SequenceDataKeys.ConditionTarget, 100),
            cured
        );
        removal.Execute();

        // With a pause of 1 s the removal must still be running at 0.8 s, and Run then allows it
        // one more second to end.
        StepSeconds(pause * 0.8f);
        Assert.False(removal.Completed);
        Run(removal, limitSeconds: pause);

        Assert.Equal(condition, removal.Condition);
        // The cure has to reach the data that the card is drawn from, not only the attribute.
        Assert.Empty(card.Composition!.GetOne<SpecialConditionsData>().ConditionSet);
        Assert.Equal(GameLogActions.EffectRemoved, Assert.Single(Provider.gameLog.Entries).Type);
    }

    [Fact]
    public void The_starting_creatures_turn_over_one_fifth_of_a_second_apart_after_the_other_children()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)], Vexling(ZoneNames.Active, 200, Player2));
        // The entity itself serves as the attribute map, so each introduction repeats what its
        // card already has.
        var introductions = new[] { 100, 200 }
            .Select(id => new jux.playmat.EntityIntroducedCommand(
                new EntityIntroduced
                {
                    EntityID = Id(id),
                    EntityName = EntityNames.Vexling,
                    AttributeMap = Entities[Id(id)],
                }
            ))
            .ToArray();
        var opening = Sequence<IntroduceInitialVexlingSequence>(SequenceNames.IntroduceInitialVexling, introductions);
        opening.Execute();

        // Both motions are waited for before the second is read; at the step where the first sets
        // off, the second must still be at rest.
        StepUntil(() => opening.Motions.Count == 2 && opening.Motions[0].Motion.Started, limitSeconds: 1f);
        Assert.False(opening.Motions[1].Motion.Started);
        // A quarter of a second is just over the expected gap of 0.2 s, so the second motion must
        // have started by now.
        StepSeconds(0.25f);
        Assert.True(opening.Motions[1].Motion.Started);
        Run(opening, limitSeconds: 3f);
        Assert.All(introductions, introduction => Assert.True(introduction.Completed));
    }

    /// <summary>The opponent's set-up came into play face down, so only its turning over can tell the log of it.</summary>
    [Fact]
    public void The_opponents_starting_creatures_are_written_in_the_log_as_they_turn_over()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)], Unseen(ZoneNames.Active, 200, Player2), Unseen(ZoneNames.Bench, 201, Player2));
        // Only the opponent's cards are introduced, so the log must hold two lines, the active
        // creature's before the benched one's.
        var opening = Sequence<IntroduceInitialVexlingSequence>(SequenceNames.IntroduceInitialVexling, Introduce(200), Introduce(201));

        Run(opening, limitSeconds: 3f);

        Assert.Equal(
            [(GameLogActions.NewActiveVexling, false, Id(200)), (GameLogActions.PlayToBench, false, Id(201))],
            Provider.gameLog.Entries.Select(entry => (entry.Type, entry.IsPlayer, entry.SourceEntity!.EntityID))
        );
    }

    /// <summary>Does nothing, in one step, as a data message's command does.</summary>
    private sealed class DataCommand : Command
    {
        protected override IEnumerator execute()
        {
            // The yield break makes this method an iterator, one that ends at its first MoveNext.
            yield break;
        }
    }

    /// <summary>The evolution cures its creature: the cure is told after the evolution, as its outcome.</summary>
    [Fact]
    public void An_evolution_that_cures_its_creature_logs_the_cure_after_the_evolution()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Hand, 101, Player1)]);
        Entities[Id(100)].ModifyAttribute(GameAttributes.SpecialConditions.Factory([SpecialConditions.Confused]));
        var cured = new PlaymatAttributeModifiedCommand(
            new AttributeModified { EntityID = Id(100), Attribute = GameAttributes.SpecialConditions.Factory([]) }
        );
        // The cure stands ahead of both moves among the children, so the order of the log checked
        // below comes from the evolution and not from the order of this list.
        var evolve = Sequence<EvolveSequence>(
            SequenceNames.Evolve,
            Named(SequenceDataKeys.EvolveBase, 100),
            Named(SequenceDataKeys.Evolution, 101),
            Sequence<RemoveSpecialConditionSequence>(
                SequenceNames.RemoveSpecialCondition,
                Named(SequenceDataKeys.ConditionTarget, 100),
                cured
            ),
            Move(101, Player1Active, 0),
            Move(100, 101, 0)
        );
        Provider.SetRemindersDisabled(true);

        Run(evolve, limitSeconds: 5f);

        Assert.Equal([GameLogActions.Evolved, GameLogActions.EffectRemoved], Provider.gameLog.Entries.Select(entry => entry.Type));
    }

    /// <summary>The log tells of the evolution once: the card that lands from the hand is no creature put into play.</summary>
    [Theory]
    [InlineData(ZoneNames.Active, Player1Active)]
    [InlineData(ZoneNames.Bench, Player1Bench)]
    public void An_evolution_plays_its_own_group_animation_over_both_cards_and_is_logged_once(string zone, int place)
    {
        // The zone name and the place number of a case mean the same zone: the base is laid by
        // name, and the evolution is moved there by number.
        Lay([Vexling(zone, 100, Player1), Vexling(ZoneNames.Hand, 101, Player1)]);
        var evolve = Sequence<EvolveSequence>(
            SequenceNames.Evolve,
            Named(SequenceDataKeys.EvolveBase, 100),
            Named(SequenceDataKeys.Evolution, 101),
            Move(101, place, 0),
            Move(100, 101, 0)
        );
        // This board has no popup manager for the reminders.
        Provider.SetRemindersDisabled(true);
        evolve.Execute();

        // The animator appears only some steps after the start, so the test waits for it and keeps
        // a reference to check later that it is gone.
        StepUntil(() => Provider.groupAnimators.GetComponentsInChildren<GroupAnimator>().Any(), limitSeconds: 1f);
        var group = Provider.groupAnimators.GetComponentsInChildren<GroupAnimator>().Single();
        Assert.StartsWith(SequenceNames.Evolve, group.SceneObject.Name);
        Run(evolve, limitSeconds: 3f);

        Assert.False(group.StillExists());
        Assert.Equal(GameLogActions.Evolved, Assert.Single(Provider.gameLog.Entries).Type);
        // The evolution has taken the base's place, and the base now lies under it instead of
        // beside it in the zone.
        Assert.Equal([Id(101)], In(place));
        Assert.Equal([Id(100)], In(101));
    }
}
