using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The open game log stands along the right edge of the board, where the menu of the active creature's attacks reaches with its right
/// end: the two take turns, so that no button of the menu ever stands under the log or over its lines.
/// </summary>
public sealed class GameLogRoomJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_attack_menu_and_the_open_game_log_take_turns_and_never_overlap(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var log = provider.gameLog;
                player.Click("OpenGameLog");
                player.WaitUntil(() => log.Show);

                // Clicking the active creature opens its menu, which the log gives its room to.
                player.OpenTheMenuWithFiveEnergies(entities, active);
                player.WaitUntilShown(L.LT(ChoiceTexts.Retreat)!);
                player.Wait(1f);
                AssertTheMenuStandsClearOfTheLog();
                Assert.False(log.Show, "the log stayed open beside the attack menu");
                player.Screenshot($"attack-menu-after-the-log-{width}x{height}");

                // Opening the log again puts the menu away, the lifted card back on its spot, and the log over the board alone.
                player.Click("OpenGameLog");
                player.WaitUntil(() => log.Show);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null);
                player.Wait(1f);
                AssertTheMenuStandsClearOfTheLog();
                player.Screenshot($"log-after-the-attack-menu-{width}x{height}");

                // And the menu opens again once the log is closed.
                player.Click("CloseGameLog");
                player.WaitUntil(() => !log.Show);
                player.OpenTheMenuOf(active, ChoiceSteps.FirstAttackShown(active));
                AssertTheMenuStandsClearOfTheLog();
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The End turn button has one place, in the corner under the log: the log opens above it without moving it, and the button stays
    /// in sight and within reach while the log is open. The log ends above the player's deck and its count, so that how many cards
    /// are left stays in sight too.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_game_log_opens_above_the_end_turn_button_without_moving_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OfferTheAttackTurn();
                var next = World.Find("NextButton")!;
                player.WaitUntil(() => player.CanClick("NextButton"));
                var usual = OnScreen(next.Transform);
                var toggle = OnScreen(World.Find("OpenGameLog")!.Transform);

                player.Click("OpenGameLog");
                player.WaitUntil(() => PlaymatProvider.Find().gameLog.Show);
                player.Wait(1f);
                player.Screenshot($"end-turn-beside-the-log-{width}x{height}");
                // The log's own ground, without the soft shadow around it.
                var logBox = OnScreen(World.Find("GameLog")!.FindChild("Background")!.Transform);
                Assert.Equal(usual, OnScreen(next.Transform));
                Assert.False(usual.Overlaps(logBox), $"the End turn button {usual} lies under the open log {logBox}");
                Assert.True(player.CanClick("NextButton"), "the End turn button is out of reach beside the open log");
                // The open log covers its own button with its close button, so that a second press where the first one was closes it.
                var close = OnScreen(World.Find("CloseGameLog")!.Transform);
                Assert.True(close.Contains(toggle.Center), $"the log's close button {close} is not where its button {toggle} was");
                Assert.False(player.CanClick("OpenGameLog"), "the log's button is still within reach under the open log");
                var deck = Sight
                    .Matching("DeckCount")
                    .Select(count => count.Transform.Parent!)
                    .First(pile => pile.Parent!.SceneObject.Name == "Player1");
                var count = CardFrames.WidgetOnScreen(deck.FindOrThrow("DeckCount").GetComponentInChildren<SpriteWidget>()!);
                Assert.False(count.Overlaps(logBox), $"the open log {logBox} covers the player's deck count {count}");
                foreach (var sleeve in deck.SceneObject.Children.Where(child => child.Name.StartsWith("Sleeve", StringComparison.Ordinal)))
                {
                    var box = CardFrames.QuadOnScreen(sleeve.Transform);
                    Assert.False(box.Overlaps(logBox), $"the open log {logBox} covers the player's deck {box}");
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>No button of the attack menu that shows lies under the open log's panel.</summary>
    private static void AssertTheMenuStandsClearOfTheLog()
    {
        if (World.Find("GameLog") is not { ActiveInHierarchy: true } panel)
            return;
        var logBox = OnScreen(panel.Transform);
        var buttons = World
            .FindComponents<AbilityButtonRenderer>()
            .Select(button => button.SceneObject)
            .Concat(World.FindComponents<RetreatButtonRenderer>().Select(button => button.SceneObject))
            .Where(button => button.ActiveInHierarchy);
        foreach (var button in buttons)
        {
            var box = OnScreen(button.Transform);
            Assert.False(box.Overlaps(logBox), $"the menu's button {button.Name} {box} lies under the open log {logBox}");
        }
    }

    private static Rect OnScreen(Transform control)
    {
        var rect = RayUtil.WidgetScreenRect(control);
        return new Rect(rect.XMin, rect.YMin, rect.Width, rect.Height);
    }
}
