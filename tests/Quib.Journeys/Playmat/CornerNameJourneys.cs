using jux.playmat;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>The players' names in their corners of the board, read whole at their own size whatever their length.</summary>
public sealed class CornerNameJourneys
{
    /// <summary>
    /// A long name, a computer's with its mark in Russian, or a person's of as many letters as a name may have, stands whole at its own
    /// size in its corner, on two lines where one does not hold it, within the corner's panel and clear of the clock under it; the
    /// name that the game log reads from the corner stays whole too. A name whose words are joined by underscores goes on to its
    /// second line after an underscore, never inside a word, drawn a little smaller where two lines hold it only so
    /// (<paramref name="lines"/>, split by '|').
    /// </summary>
    [Theory]
    [InlineData("ru_RU", 1024, 768, true, "Одиль Фенвик (компьютер)", "marked", null)]
    [InlineData("ru_RU", 1024, 768, true, "Всеволод_Непобедимый (компьютер)", "long-marked", "Всеволод_Непобедимый|(компьютер)")]
    [InlineData("ru_RU", 1024, 768, true, "Всеволод_Непобедимый_Громовержец", "longest", "Всеволод_Непобедимый_|Громовержец")]
    [InlineData("en_US", 1024, 768, true, "Bartholomew Quillfeather-Smythe", "longest", null)]
    [InlineData("ru_RU", 1920, 1080, true, "Всеволод_Непобедимый_Громовержец", "longest", "Всеволод_Непобедимый_|Громовержец")]
    [InlineData("ru_RU", 1024, 768, false, "Всеволод_Непобедимый_Громовержец", "longest", "Всеволод_Непобедимый_|Громовержец")]
    [InlineData("en_US", 1024, 768, false, "Bartholomew Quillfeather-Smythe", "longest", null)]
    [InlineData("en_US", 1024, 768, true, "Sable (computer)", "short", null)]
    public void A_long_name_stands_whole_at_its_own_size_in_its_corner(
        string locale,
        int width,
        int height,
        bool opponent,
        string name,
        string kind,
        string? lines
    ) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var piles = opponent ? match.Provider.manager.player2Piles : match.Provider.manager.player1Piles;
                var label = (JuxFTPTextArea)piles.Hud.playerName;
                label.Text = name;
                player.Wait(0.5f);
                player.Screenshot($"corner-name-{(opponent ? "opponent" : "player")}-{kind}-{locale}-{width}x{height}");

                Assert.Equal(name, label.Text);
                if (lines is null)
                    Assert.False(
                        label.GetTextWillOverflow(name),
                        $"'{name}' is drawn smaller than its own size in {label.MaxWidth} x {label.MaxHeight}"
                    );
                else
                    AssertTheNameIsSetIn(label, lines.Split('|'));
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
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}-{(opponent ? "opponent" : "player")}-{kind}",
            }
        );

    /// <summary>
    /// The name is drawn as the given lines, no smaller than a text may shrink: the block drawn measures what those lines measure at
    /// its own size, shrunk alike across and down (within the rounding of glyphs and lines to whole pixels of the font's raster).
    /// Lines that broke elsewhere, such as inside a word, measure another width for their height.
    /// </summary>
    private static void AssertTheNameIsSetIn(JuxFTPTextArea label, string[] lines)
    {
        const float Rounding = 0.03f;
        var drawn = label.TextSize;
        var own = label.GetTextSizeWithin(string.Join('\n', lines), 0f);
        var (across, down) = (drawn.X / own.X, drawn.Y / own.Y);
        Assert.InRange(down, label.MinimumCharacterSize / label.CharacterSize - Rounding, 1f + Rounding);
        Assert.True(
            MathF.Abs(across - down) <= Rounding,
            $"'{label.Text}' is drawn {drawn.X:0.#} x {drawn.Y:0.#}, where '{string.Join(" / ", lines)}' measure {own.X:0.#} x {own.Y:0.#}"
        );
    }
}
