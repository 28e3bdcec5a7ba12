using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>The players' names in their corners of the board, read whole at their own size whatever their length.</summary>
public sealed class CornerNameJourneys
{
    /// <summary>
    /// A long name, a computer's with its mark in Russian, or a person's of as many letters as a name may have, stands whole at its own
    /// size in its corner, on two lines where one does not hold it, within the corner's panel and clear of the clock under it; the
    /// name that the game log reads from the corner stays whole too.
    /// </summary>
    [Theory]
    [InlineData("ru_RU", 1024, 768, true, "Odile Fenwick (компьютер)", "marked")]
    [InlineData("ru_RU", 1024, 768, true, "Всеволод_Непобедимый (компьютер)", "long-marked")]
    [InlineData("ru_RU", 1024, 768, true, "Всеволод_Непобедимый_Громовержец", "longest")]
    [InlineData("en_US", 1024, 768, true, "Bartholomew Quillfeather-Smythe", "longest")]
    [InlineData("ru_RU", 1920, 1080, true, "Всеволод_Непобедимый_Громовержец", "longest")]
    [InlineData("en_US", 1024, 768, false, "Bartholomew Quillfeather-Smythe", "longest")]
    [InlineData("en_US", 1024, 768, true, "Sable (computer)", "short")]
    public void A_long_name_stands_whole_at_its_own_size_in_its_corner(
        string locale,
        int width,
        int height,
        bool opponent,
        string name,
        string kind
    ) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                ScriptedMatchSteps.ReadTheBoardIn(locale);
                var piles = opponent ? match.Provider.manager.player2Piles : match.Provider.manager.player1Piles;
                var label = (JuxFTPTextArea)piles.Hud.playerName;
                label.Text = name;
                player.Wait(0.5f);
                player.Screenshot($"corner-name-{(opponent ? "opponent" : "player")}-{kind}-{locale}-{width}x{height}");

                Assert.Equal(name, label.Text);
                Assert.False(
                    label.GetTextWillOverflow(name),
                    $"'{name}' is drawn smaller than its own size in {label.MaxWidth} x {label.MaxHeight}"
                );
                var corner = Sight.Matching(opponent ? "Player2Corner" : "Player1Corner").First(Sight.IsShown);
                var panel = CardFrames.WidgetOnScreen(
                    corner.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SpriteName == Sprites.Panel)
                );
                var words = CardFrames.WordsOnScreen(label);
                Assert.True(
                    panel.XMin <= words.XMin && words.XMax <= panel.XMax && panel.YMin <= words.YMin && words.YMax <= panel.YMax,
                    $"'{name}' at {words} runs off its corner {panel}"
                );
                var clock = CardFrames.WordsOnScreen(
                    corner.GetComponentsInChildren<JuxFTPTextArea>().Single(text => text.Transform.Parent?.SceneObject.Name == "Time")
                );
                Assert.False(words.Overlaps(clock), $"'{name}' at {words} lies over the clock {clock}");
            },
            new JourneyOptions { ScreenFolder = "match" }.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}-{(opponent ? "opponent" : "player")}-{kind}",
            }
        );
}
