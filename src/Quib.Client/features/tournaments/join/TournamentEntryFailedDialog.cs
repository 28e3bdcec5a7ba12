namespace jux.tournaments;

/// <summary>The dialog that lists the entry fees that the player cannot pay.</summary>
public sealed class TournamentEntryFailedDialog : VersionedSubscriber<TournamentEntryState>
{
    [Authored]
    public TournamentFailedRequirementsDataSource dataSource = null!;

    protected override void dirtyUpdate() => dataSource.Requirements.Set([.. Model.Requirements]);
}
