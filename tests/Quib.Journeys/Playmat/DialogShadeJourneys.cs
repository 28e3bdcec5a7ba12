using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// A dialog over the board shades what the cover of the game's end shades: the board, the players' corners and the board's buttons.
/// </summary>
public sealed class DialogShadeJourneys
{
    /// <summary>The pieces drawn over the board that the shade must dim, as the cover of the game's end dims them.</summary>
    private static readonly string[] Overlay = ["Player1Corner", "Player2Corner", "OpenGameLog", "Concede"];

    /// <summary>Under the shade a piece keeps less than this share of its brightness, as under the cover of the game's end.</summary>
    private const float Dimmed = 0.6f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_dialog_of_a_copied_game_log_shades_the_corners_and_buttons_with_the_board(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                player.Click("OpenGameLog");
                player.WaitForText(L.LT(GameLogTexts.Title)!);
                player.Wait(0.5f);
                var lit = Overlay.ToDictionary(piece => piece, piece => CardFrames.BrightnessWithin(CardFrames.WidgetOnScreen(piece)));

                player.Click("CopyGameLog");
                player.WaitForText(L.LT(GameLogTexts.CopiedTitle)!);
                player.Wait(1f);
                player.Screenshot($"log-copied-{width}x{height}");
                foreach (var (piece, before) in lit)
                {
                    var after = CardFrames.BrightnessWithin(CardFrames.WidgetOnScreen(piece));
                    Assert.True(after < before * Dimmed, $"{piece} is {after:0} bright under the dialog's shade, {before:0} before.");
                }
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone(L.LT(GameLogTexts.CopiedTitle)!);
            },
            MatchScreens.Sized(width, height)
        );
}
