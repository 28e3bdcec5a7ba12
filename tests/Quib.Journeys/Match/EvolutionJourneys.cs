using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;

namespace Quib.Journeys.Match;

/// <summary>An evolution on the scripted board, and the reminder after it that goes away by itself.</summary>
public sealed class EvolutionJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    /// <summary>How much later than its ten seconds the reminder may go: the fade of its closing.</summary>
    private const float ClosingSeconds = 1f;

    [Fact]
    public void The_reminder_after_an_evolution_closes_by_itself_after_ten_seconds() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var basic = mine.ActiveVexling!.Children[0];
                var evolution = board.AddDrask(mine.Hand!);
                board.KnowEveryCard();
                player.Wait(0.5f);
                Assert.True(GamePrefs.EvolveReminder.Value);

                var evolve = PlaySequence(
                    SequenceNames.Evolve,
                    new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.EvolveBase, Value = basic.EntityID }),
                    new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.Evolution, Value = evolution.EntityID }),
                    Move(evolution, mine.ActiveVexling!),
                    Move(basic, evolution)
                );
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.WaitForText(title, 20f);
                var shownAt = Clock.Time;
                Assert.Equal(mine.ActiveVexling, evolution.Parent);
                Assert.Equal(evolution, basic.Parent);
                player.Wait(0.5f);
                player.Screenshot("evolve-reminder");
                Assert.False(evolve.Completed, "the evolution waits for its reminder");

                // Nobody clicks: the reminder stays for its ten seconds and then goes.
                player.Wait(EvolveSequence.ReminderSeconds - 1f);
                Assert.True(player.Sees(title), "the reminder stays until its time is up");
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
                Assert.InRange(
                    Clock.Time - shownAt,
                    EvolveSequence.ReminderSeconds - 0.1f,
                    EvolveSequence.ReminderSeconds + ClosingSeconds
                );
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Evolved);
                player.Screenshot("evolve-reminder-closed");
            },
            Match
        );
}
