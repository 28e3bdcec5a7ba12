using jux.playmat;

namespace Quib.Journeys.Playmat;

/// <summary>The reminder after an evolution in a game against the computer, ticked never to show again.</summary>
public sealed class ReminderChoiceJourneys
{
    /// <summary>A game without a set end: the player plays on until two evolutions have been played.</summary>
    private static readonly TimeSpan GameLimit = TimeSpan.FromMinutes(12);

    /// <summary>
    /// The first evolution of the game brings its reminder; the player ticks "Do not show this again" and presses OK, and plays on.
    /// The next evolution, whoever plays it, comes without the reminder, while the game goes on storing the player's other settings.
    /// </summary>
    [Fact]
    public void The_reminder_ticked_never_to_show_again_does_not_come_back_later_in_the_game() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatch(PlayedMatchJourneys.WinningSeed, PlayedMatchJourneys.Deck);
                player.PlayToTheStarters();

                var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
                var log = PlaymatProvider.Find().gameLog;
                int Evolutions() => log.Entries.Count(entry => entry.Type == GameLogActions.Evolved);
                var road = new MatchRoad();
                player.PlayTurnsUntil(() => player.Sees(title), road, seconds: 900f);
                player.Wait(0.5f);
                player.Click(L.LT(HintTemplates.NeverShowAgain)!);
                player.Click(L.LT(EvolveSequence.ReminderConfirm)!);
                player.WaitUntilGone(title);
                Assert.False(GamePrefs.EvolveReminder.Value, "The tick was not kept.");

                var before = Evolutions();
                player.PlayTurnsUntil(() => Evolutions() > before || player.Sees(title), road, seconds: 900f);
                player.Wait(1f);
                Assert.False(player.Sees(title), $"The reminder came back, after {road}.");
                Assert.False(GamePrefs.EvolveReminder.Value, "The tick was taken back.");
                player.Screenshot("second-evolution-without-reminder");
            },
            new JourneyOptions { RealTimeLimit = GameLimit }
        );
}
