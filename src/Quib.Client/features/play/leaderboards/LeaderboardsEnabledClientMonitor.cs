namespace jux.play;

/// <summary>Shows the parts of a screen that belong to the leaderboards only while the server has them switched on.</summary>
public sealed class LeaderboardsEnabledClientMonitor : VersionedView<LeaderboardsFeatureModel>
{
    [Authored]
    public SceneObject[] leaderboardAnchors = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (Finder.FindOrThrow<FHWDataManager>().Get(LeaderboardsFeatureModel.Name) is LeaderboardsFeatureModel model)
        {
            Model = model;
            refreshLeaderboardAnchorStatus();
        }
    }

    protected override void dirtyUpdate() => refreshLeaderboardAnchorStatus();

    public void refreshLeaderboardAnchorStatus()
    {
        var enabled = Model?.Enabled.Value == true;
        foreach (var anchor in leaderboardAnchors)
            anchor.SetActive(enabled);
    }
}
