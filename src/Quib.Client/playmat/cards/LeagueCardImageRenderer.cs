namespace jux.playmat;

/// <summary>
/// The league mark on a card's face, in the picture of the player's language: in a lower corner of a creature or a trainer, and at the
/// foot of a basic energy card, whose middle holds its symbol.
/// </summary>
public sealed class LeagueCardImageRenderer : VersionedSubscriber<CardKindLookup>
{
    [Authored]
    public TextureWidget LeagueMeshRenderer = null!;

    [Authored]
    public Transform NonEnergyTransform = null!;

    [Authored]
    public Transform EnergyTransform = null!;

    private Texture? leagueIcon;

    protected override void OnCreate() =>
        leagueIcon =
            Resources.Load<Texture>(
                string.Format(CardNaming.LeagueMarkFormat, TextLocalization.CurrentLocale.ToString().ToLowerInvariant())
            ) ?? Resources.Load<Texture>(CardNaming.LeagueMarkDefault);

    protected override void dirtyUpdate()
    {
        LeagueMeshRenderer.Enabled = Model.ShowLeagueOverlay;
        LeagueMeshRenderer.Texture = leagueIcon;
        var anchor = Model is { IsEnergy: true, IsSpecialEnergy: false } ? EnergyTransform : NonEnergyTransform;
        LeagueMeshRenderer.Transform.SetParent(anchor, keepWorldPose: false);
        LeagueMeshRenderer.Transform.LocalPosition = Vector3.Zero;
    }
}
