using jux.playmat;
using Quib.Journeys.Landing;

namespace Quib.Journeys.Playmat;

/// <summary>The reminders of a game against the computer, closed by the keyboard.</summary>
public sealed class ReminderKeyJourneys
{
    /// <summary>
    /// The keyboard was moved about on the menus and a search typed before the versus game; in the game the window changes size, the
    /// player attacks from the menu, and the computer's creature evolves: Return closes its reminder at once, as a click on OK would.
    /// </summary>
    [Fact]
    public void Return_closes_the_reminder_of_the_computers_evolution_after_the_keyboard_was_used_on_the_menus() =>
        Journey.Play(ReturnClosesTheComputersReminder, new JourneyOptions().Sized(1920, 1080));

    [RealEventsFact]
    public void Return_closes_the_reminder_of_the_computers_evolution_after_the_keyboard_was_used_on_the_menus_on_real_events() =>
        Journey.Play(ReturnClosesTheComputersReminder, new JourneyOptions { RealEvents = true }.Sized(1920, 1080));

    private static void ReturnClosesTheComputersReminder(Player player)
    {
        player.EnterVersusMatch(
            PlayedMatchJourneys.WinningSeed,
            PlayedMatchJourneys.Deck,
            onTheMenus: () =>
            {
                foreach (var key in new[] { Key.Down, Key.Right, Key.Tab, Key.Tab, Key.Up })
                    player.Press(key);
                player.OpenFromTheMenu("Cards", "Collection", settling: 3f);
                player.Click("Search");
                player.Type("Bindwinder");
                foreach (var key in new[] { Key.Tab, Key.Right, Key.Left, Key.Down })
                    player.Press(key);
                player.GoHome();
            }
        );
        player.PlayToTheStarters();
        player.Stage.ResizeWindow(1600, 900);
        player.Wait(1f);
        player.Stage.ResizeWindow(1920, 1080);

        var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
        var model = PlaymatProvider.Find().model!;
        var road = new MatchRoad();
        // The reminder of the computer's evolution waits for the player's turn, and comes up over it.
        var log = PlaymatProvider.Find().gameLog;
        var evolutions = 0;
        player.PlayTurnsUntil(
            () =>
            {
                if (model.activePlayerAccount != model.player1Account)
                    evolutions = log.Entries.Count(entry => entry.Type == GameLogActions.Evolved && !entry.IsPlayer);
                return evolutions > 0 && player.Sees(title) && model.activePlayerAccount == model.player1Account;
            },
            road,
            seconds: 900f
        );
        Assert.True(road.Attacks > 0, $"The player made no attack before the computer's evolution, after {road}.");
        player.Wait(1f);
        player.Screenshot("computers-evolution");
        player.Press(Key.Return);
        // Well within the ten seconds after which the reminder would go by itself.
        player.WaitUntil(() => !player.Sees(title), 2f);
    }
}
