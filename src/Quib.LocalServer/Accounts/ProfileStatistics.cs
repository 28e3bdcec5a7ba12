namespace Quib.LocalServer.Accounts;

/// <summary>
/// The counts that a player's profile shows of their games, tournaments, boosters and trades, kept as account attributes and told
/// to the player's client as each one changes. A new account starts with all of them at zero.
/// </summary>
public sealed class ProfileStatistics(Server server)
{
    public const int Matches = AttributeIds.ProfileStat1;
    public const int Wins = AttributeIds.ProfileStat2;
    public const int Tournaments = AttributeIds.ProfileStat3;
    public const int TournamentWins = AttributeIds.ProfileStat4;
    public const int BoostersOpened = AttributeIds.ProfileStat5;

    /// <summary>In whole seconds.</summary>
    public const int TimePlayed = AttributeIds.ProfileStat6;

    public const int Trades = AttributeIds.ProfileStat7;
    public const int TrainersBeaten = AttributeIds.ProfileStat8;

    public static readonly int[] All = [Matches, Wins, Tournaments, TournamentWins, BoostersOpened, TimePlayed, Trades, TrainersBeaten];

    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var book = server.Service<AccountBook>();
        foreach (var statistic in All)
            book.SetAttribute(account, statistic, 0L);
    }

    public long Of(Guid account, int statistic) => server.Service<AccountBook>().Attribute<long?>(account, statistic) ?? 0L;

    /// <summary>Adds to one count, also of an account made before the counts were kept.</summary>
    public void Add(Guid account, int statistic, long amount = 1)
    {
        if (amount == 0)
            return;
        var book = server.Service<AccountBook>();
        var value = Of(account, statistic) + amount;
        book.SetAttribute(account, statistic, value);
        book.Publish(account, statistic, value);
    }

    /// <summary>One finished game of a person: played, perhaps won, and perhaps a computer trainer beaten, over its length.</summary>
    public void AfterGame(Guid account, bool won, bool beatTrainer, TimeSpan length)
    {
        Add(account, Matches);
        // The ranked kind of game opens after a few finished games, which the client reads from their own count; the versus screen
        // reads the same count in its own, wider attribute.
        var book = server.Service<AccountBook>();
        var completed = Of(account, Matches);
        var played = (int)Math.Min(int.MaxValue, completed);
        book.SetAttribute(account, AttributeIds.GamesPlayed, played);
        book.Publish(account, AttributeIds.GamesPlayed, played);
        book.SetAttribute(account, AttributeIds.CompletedGames, completed);
        book.Publish(account, AttributeIds.CompletedGames, completed);
        if (won)
            Add(account, Wins);
        if (won && beatTrainer)
            Add(account, TrainersBeaten);
        Add(account, TimePlayed, Math.Max(0L, (long)length.TotalSeconds));
    }
}
