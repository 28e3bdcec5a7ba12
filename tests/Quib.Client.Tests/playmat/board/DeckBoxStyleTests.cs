/*
 * Builds a DeckBoxStyle from a match whose options may hold the player's keeper-box switch, and
 * calls the colour parser directly with sample texts.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

/// <summary>The style of a player's deck box: the box of one who chose none, and the colours read from a text.</summary>
public class DeckBoxStyleTests : ClientFixture
{
    /// <summary>
    /// A null leaves the option out altogether, which differs from a value that does not switch it
    /// on, such as "no". Case is ignored, and the switch changes only the type: the colours stay
    /// red over white.
    /// </summary>
    [Theory]
    [InlineData(null, DeckBoxType.TwoTone)]
    [InlineData("TRUE", DeckBoxType.KeeperBox)]
    [InlineData("no", DeckBoxType.TwoTone)]
    public void A_player_without_a_chosen_box_has_the_red_and_white_one_unless_the_keeper_box_is_switched_on(
        string? keeper,
        DeckBoxType expected
    )
    {
        var options = new Dictionary<string, string>();
        if (keeper is not null)
            options[string.Format(GameOptionKeys.KeeperBoxPattern, MatchStates.Player1)] = keeper;
        var match = new MatchInfo(
            new GameID(Guid.NewGuid()),
            [MatchStates.Player1],
            options,
            DeckDefinitions.DeckType.NONE,
            GameType.PVPGame
        );
        var style = new DeckBoxStyle(new PlayerGameExtras(MatchStates.Player1, match), new MatchSetupModel { MatchInfo = match });

        Assert.Equal((expected, DeckBoxStyle.Red, DeckBoxStyle.White), (style.DeckBoxType, style.TopColor, style.BottomColor));
    }

    /// <summary>
    /// Commas and spaces both separate numbers. Two or four numbers are refused as a whole instead
    /// of being cut or filled up, so the result is the default passed in, here white.
    /// </summary>
    [Theory]
    [InlineData("0.2, 0.4, 0.6", 0.2f, 0.4f, 0.6f)]
    [InlineData("1 0 0.5", 1f, 0f, 0.5f)]
    [InlineData("0.2, 0.4", 1f, 1f, 1f)]
    [InlineData("0.1, 0.2, 0.3, 0.4", 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f)]
    public void A_colour_text_of_three_numbers_is_read_and_any_other_gives_the_default(string text, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), DeckBoxStyle.getColorFromString(text, DeckBoxStyle.White));
}
