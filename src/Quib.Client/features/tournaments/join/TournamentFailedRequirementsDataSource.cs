namespace jux.tournaments;

/// <summary>The unmet entry fees, one row each, drawn again whenever the list changes.</summary>
public sealed class TournamentFailedRequirementsDataSource : EzDataSource<TournamentEntryFailedRequirementRenderer, FailedEntryRequirement>
{
    private ulong cachedVersion;

    public VersionedList<FailedEntryRequirement> Requirements { get; } = [];

    protected override void OnFrame()
    {
        if (Requirements.Version == cachedVersion)
            return;
        cachedVersion = Requirements.Version;
        RenderData.SetItems([.. Requirements]);
    }
}
