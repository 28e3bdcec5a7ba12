/*
 * Loads the texts of one locale, builds the detail panel and the weekly board, and asks each label
 * whether its words would overflow the room it has.
 */
using jux.tournaments;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The tournament screen's fixed words, held to the room that the screen gives them in every language.</summary>
public sealed class TournamentWordsTests : ThemedFixture
{
    /// <summary>
    /// Takes the first piece of that name and a text area within it, hidden ones included. A name
    /// that no piece bears throws in First.
    /// </summary>
    private static JuxFTPTextArea Label(SceneObject built, string name) =>
        built.SelfAndDescendants().First(piece => piece.Name == name).GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!;

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_wardens_lines_and_the_weekly_boards_tabs_read_whole_at_their_own_size(string locale)
    {
        AddTextsOf(locale);
        var warden = Label(TournamentDetailPanel.Build(out _), "WardenSays");
        var board = LeaderboardPages.WeeklyPage(744f, 470f);
        (JuxFTPTextArea Label, string Key)[] words =
        [
            (warden, TournamentTexts.HelperDefault),
            (warden, TournamentTexts.HelperWeekly),
            (warden, TournamentTexts.HelperMonthly),
            (Label(board, "AroundMe"), TournamentTexts.BoardAroundMe),
            (Label(board, "TopEight"), TournamentTexts.BoardTop),
            (Label(board, "BoardHint"), TournamentTexts.BoardHint),
        ];
        // Assert.All goes through the whole list before it fails, so one run reports every text
        // that is too long in the locale.
        Assert.All(
            words,
            word =>
            {
                var text = L.LT(word.Key)!;
                Assert.False(word.Label.GetTextWillOverflow(text), $"'{text}' needs more than {word.Label.MaxWidth} at its size.");
            }
        );
    }
}
