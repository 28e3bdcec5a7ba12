using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>The lines of the open game log, each read whole at its own size in the two lines that a row of the log holds.</summary>
public sealed class GameLogLineJourneys
{
    /// <summary>A computer opponent's toss against confusion, a long line with a long name, in either language.</summary>
    [Theory]
    [InlineData("en_US", "computer", 1024, 768)]
    [InlineData("ru_RU", "компьютер", 1024, 768)]
    [InlineData("ru_RU", "компьютер", 1920, 1080)]
    public void A_computers_toss_against_confusion_reads_whole_in_the_log(string locale, string computer, int width, int height) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                ScriptedMatchSteps.ReadTheBoardIn(locale);
                match.Provider.manager.player2Piles.Hud.playerName.Text = $"BramTheBold ({computer})";
                var foe = match.Entities.Player2Zones.Player!;

                match.Provider.gameLog.FlipCoin(foe, 0, 1, "match.coin.flipforconfusion");
                match.Provider.gameLog.FlipCoin(foe, 1, 0, "match.coin.fliptowakeup");
                match.Provider.gameLog.FlipCoin(foe, 0, 1, "match.coin.flipforburn");
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot($"coin-lines-{locale}-{width}x{height}");

                var squeezed = World
                    .FindComponents<PlayerAlignedGameLogRenderer>()
                    .SelectMany(row => new[] { row.P1Text, row.P2Text })
                    .Where(text =>
                        Sight.IsShown(text.SceneObject) && !string.IsNullOrEmpty(text.Text) && text.GetTextWillOverflow(text.Text)
                    )
                    .Select(text => text.Text)
                    .ToList();
                Assert.True(squeezed.Count == 0, "Lines of the log drawn smaller to fit: " + string.Join(" | ", squeezed));
            },
            new JourneyOptions { ScreenFolder = "match" }.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );
}
