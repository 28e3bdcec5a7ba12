namespace jux.playmat;

/// <summary>Puts the league mark on a league card once its picture has come, and takes it off a card that is no longer one.</summary>
public sealed class LeagueIconInstantiator : VersionedSubscriber<CardKindLookup>
{
    [Authored]
    public SceneObject LeagueIconTemplate = null!;

    [Authored]
    public Vector3 RotationOffset;

    [Authored]
    public PlaymatCardImageRenderer ImageRenderer = null!;

    private SceneObject? leagueIcon;

    // The picture's arrival counts as a change, so that the mark goes on over the picture and not over its placeholder.
    protected override ulong version => Model.Version + (ImageRenderer.ImageIsDefault ? 0UL : 1UL);

    protected override void dirtyUpdate()
    {
        if (ImageRenderer.ImageIsDefault)
            return;

        if (Model.ShowLeagueOverlay && !leagueIcon.Exists())
        {
            leagueIcon = LeagueIconTemplate.Instantiate(Transform);
            leagueIcon.Transform.LocalPosition = Vector3.Zero;
            leagueIcon.Transform.LocalEulerAngles = RotationOffset;
        }
        else if (!Model.ShowLeagueOverlay && leagueIcon.Exists())
        {
            leagueIcon.Destroy();
            leagueIcon = null;
        }
    }
}
