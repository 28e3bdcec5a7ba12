using Quib.LocalServer.Accounts;
using Quib.LocalServer.Storage;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// The trainer-challenge scenarios that each account has completed, and every game played against a trainer: its deck, whether it
/// was won and the stars it earned.
/// </summary>
[Table("scenario_records", "account TEXT, scenario TEXT, PRIMARY KEY (account, scenario)")]
[Table("scenario_games", "account TEXT NOT NULL, scenario TEXT NOT NULL, deck TEXT NOT NULL, won INT NOT NULL, stars INT NOT NULL")]
public sealed class ScenarioRecords(Server server)
{
    public IReadOnlySet<Guid> CompletedBy(Guid account) =>
        server
            .Store.Query(
                "SELECT scenario FROM scenario_records WHERE account = $1",
                row => Guid.Parse(row.GetString(0)),
                account.ToString()
            )
            .ToHashSet();

    /// <returns>Whether the scenario was not completed before.</returns>
    public bool Complete(Guid account, Guid scenario) =>
        server.Store.Execute(
            "INSERT OR IGNORE INTO scenario_records (account, scenario) VALUES ($1, $2)",
            account.ToString(),
            scenario.ToString()
        ) > 0;

    /// <summary>Records a game against a trainer, won or lost, and tells the client its past results and best stars again.</summary>
    public void RecordGame(Guid account, Guid scenario, Guid deck, bool won, string? difficulty)
    {
        var stars = won ? ChallengeDifficulties.StarsFor(difficulty) : 0;
        server.Store.Execute(
            "INSERT INTO scenario_games (account, scenario, deck, won, stars) VALUES ($1, $2, $3, $4, $5)",
            account.ToString(),
            scenario.ToString(),
            deck.ToString(),
            won ? 1 : 0,
            stars
        );
        var book = server.Service<AccountBook>();
        var (results, best) = (PastResultsOf(account), StarsOf(account));
        book.SetAttribute(account, AttributeIds.PastScenarioResults, results);
        book.SetAttribute(account, AttributeIds.ScenarioStars, best);
        book.Publish(account, AttributeIds.PastScenarioResults, results);
        book.Publish(account, AttributeIds.ScenarioStars, best);
    }

    /// <summary>Each scenario's games, oldest first, as pairs of the deck and whether it won.</summary>
    public Dictionary<Guid, object[][]> PastResultsOf(Guid account) =>
        server
            .Store.Query(
                "SELECT scenario, deck, won FROM scenario_games WHERE account = $1 ORDER BY rowid",
                row => (Scenario: Guid.Parse(row.GetString(0)), Deck: Guid.Parse(row.GetString(1)), Won: row.GetInt64(2) != 0),
                account.ToString()
            )
            .GroupBy(game => game.Scenario)
            .ToDictionary(games => games.Key, games => games.Select(game => new object[] { game.Deck, game.Won }).ToArray());

    /// <summary>The best stars of each scenario that the account has won.</summary>
    public Dictionary<Guid, int> StarsOf(Guid account) =>
        server
            .Store.Query(
                "SELECT scenario, MAX(stars) FROM scenario_games WHERE account = $1 AND won = 1 GROUP BY scenario",
                row => (Scenario: Guid.Parse(row.GetString(0)), Stars: (int)row.GetInt64(1)),
                account.ToString()
            )
            .ToDictionary(found => found.Scenario, found => found.Stars);
}
