using Quib.LocalServer.Storage;

namespace Quib.LocalServer.Scenarios;

/// <summary>The trainer-challenge scenarios that each account has completed.</summary>
[Table("scenario_records", "account TEXT, scenario TEXT, PRIMARY KEY (account, scenario)")]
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
}
