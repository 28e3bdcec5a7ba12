using System.Globalization;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Each account's standing in versus games: a rating for theme-deck games and one for all others, which a game between two
/// players moves by how likely its result was, and the run of versus games won in a row.
/// </summary>
[Table("versus_records", "account TEXT PRIMARY KEY, rating INT NOT NULL, theme_rating INT NOT NULL, streak INT NOT NULL")]
public sealed class VersusRecords(Server server)
{
    /// <summary>Where every new player starts.</summary>
    public const int StartingRating = 1000;

    /// <summary>The most that one game moves a rating.</summary>
    public const int MostMoved = 32;

    public sealed record Standing(int Rating, int ThemeRating, int Streak);

    public Standing Of(Guid account) =>
        server
            .Store.Query(
                "SELECT rating, theme_rating, streak FROM versus_records WHERE account = $1",
                row => new Standing(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                account
            )
            .SingleOrDefault()
        ?? new(StartingRating, StartingRating, 0);

    /// <summary>Gives an account that has no standing yet a rating of its own in both kinds of game.</summary>
    public void Begin(Guid account, int rating) =>
        server.Store.Execute("INSERT OR IGNORE INTO versus_records VALUES ($1, $2, $2, 0)", account, rating);

    /// <summary>Moves both ratings of the kind that was played, and the streaks: the winner's grows, the loser's ends.</summary>
    public void AfterGame(Guid winner, Guid loser, bool themeDecks)
    {
        var (won, lost) = (Of(winner), Of(loser));
        var (winnerRating, loserRating) = themeDecks ? (won.ThemeRating, lost.ThemeRating) : (won.Rating, lost.Rating);
        var moved = Moved(winnerRating, loserRating);
        Save(
            winner,
            (themeDecks ? won with { ThemeRating = winnerRating + moved } : won with { Rating = winnerRating + moved }) with
            {
                Streak = won.Streak + 1,
            }
        );
        Save(
            loser,
            (themeDecks ? lost with { ThemeRating = loserRating - moved } : lost with { Rating = loserRating - moved }) with
            {
                Streak = 0,
            }
        );
    }

    private void Save(Guid account, Standing standing) =>
        server.Store.Execute(
            "REPLACE INTO versus_records VALUES ($1, $2, $3, $4)",
            account,
            standing.Rating,
            standing.ThemeRating,
            standing.Streak
        );

    /// <summary>
    /// What the winner gains and the loser gives up: the more the winner was expected to win, the less. An upset over a far
    /// higher rating moves nearly <see cref="MostMoved"/>; a win over a far lower one at least 1.
    /// </summary>
    public static int Moved(int winnerRating, int loserRating)
    {
        var expected = 1.0 / (1.0 + Math.Pow(10.0, (loserRating - winnerRating) / 400.0));
        return Math.Max(1, (int)Math.Round(MostMoved * (1.0 - expected), MidpointRounding.AwayFromZero));
    }

    /// <summary>The game options by which both clients show a player's ratings and streak.</summary>
    public void Describe(Guid account, Dictionary<string, string> options)
    {
        var standing = Of(account);
        options[string.Format(CultureInfo.InvariantCulture, GameOptionKeys.RatingPattern, account)] = standing.Rating.ToString(
            CultureInfo.InvariantCulture
        );
        options[string.Format(CultureInfo.InvariantCulture, GameOptionKeys.ThemeRatingPattern, account)] = standing.ThemeRating.ToString(
            CultureInfo.InvariantCulture
        );
        options[string.Format(CultureInfo.InvariantCulture, GameOptionKeys.WinStreakPattern, account)] = standing.Streak.ToString(
            CultureInfo.InvariantCulture
        );
    }
}
