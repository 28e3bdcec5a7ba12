using Quib.LocalServer.Storage;

namespace Quib.LocalServer.Training;

/// <summary>Where each account stands in the training run: trainers beaten in order, games lost, and rewards handed over.</summary>
[Table("training_progress", "account TEXT PRIMARY KEY, won INT NOT NULL, lost INT NOT NULL, claimed INT NOT NULL")]
public sealed class TrainingRecords(Server server)
{
    /// <param name="Claimed">How many matches, from the first on, have had their rewards handed over; starting over keeps it.</param>
    public sealed record Progress(int Won, int Lost, int Claimed)
    {
        public bool WaitingForRewards => Claimed < Won;
    }

    public Progress Of(Guid account) =>
        server
            .Store.Query(
                "SELECT won, lost, claimed FROM training_progress WHERE account = $1",
                row => new Progress(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                account
            )
            .FirstOrDefault()
        ?? new(0, 0, 0);

    public void Store(Guid account, Progress progress) =>
        server.Store.Execute(
            "REPLACE INTO training_progress VALUES ($1, $2, $3, $4)",
            account,
            progress.Won,
            progress.Lost,
            progress.Claimed
        );
}
