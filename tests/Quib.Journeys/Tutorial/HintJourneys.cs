/*
 * Puts the active creature to sleep, ticks the hint away, then wakes it and puts it to sleep again
 * to check that the hint stays gone. Each change goes through Condition, whose returned command
 * tells the journey when the sequence has played out.
 */
using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Tutorial.TutorialSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Tutorial;

/// <summary>A hint that the player asks never to see again stays away.</summary>
public sealed class HintJourneys
{
    [Fact]
    public void A_hint_with_never_show_again_ticked_does_not_return() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                player.Wait(1f);
                var title = L.LT(ConditionKeys.AsleepHintTitle)!;

                Condition(active, [SpecialConditions.Asleep]);
                player.WaitForText(title);
                player.Click(L.LT(HintTemplates.NeverShowAgain)!);
                player.Wait(0.3f);
                player.Screenshot("hint-never");
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
                // The tick has reached the stored preference, where false means the hint no longer
                // shows.
                Assert.False(GamePrefs.HintAsleep.Value);

                // Woken and put to sleep again, the creature turns as before, but the hint does not come.
                var woken = Condition(active, []);
                player.WaitUntil(() => woken.Completed);
                var again = Condition(active, [SpecialConditions.Asleep]);
                player.WaitUntil(() => again.Completed, seconds: 20f);
                // Absence cannot be waited for, so a late hint gets two seconds to appear before
                // the check.
                player.Wait(2f);
                Assert.False(player.Sees(title));
            },
            TutorialScreens
        );

    /// <summary>
    /// The array is the whole new set of conditions: [Asleep] plays the adding sequence, while an
    /// empty one plays the removing sequence and leaves the attribute empty.
    /// </summary>
    private static Command Condition(EntityComponent card, SpecialConditions[] conditions) =>
        PlaySequence(
            conditions.Length > 0 ? SequenceNames.AddSpecialCondition : SequenceNames.RemoveSpecialCondition,
            new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.ConditionTarget, Value = card.EntityID }),
            new PlaymatAttributeModifiedCommand(
                new AttributeModified { EntityID = card.EntityID, Attribute = A.SpecialConditions.Factory(conditions) }
            )
        );
}
