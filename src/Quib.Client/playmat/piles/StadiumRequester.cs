namespace jux.playmat;

/// <summary>
/// Shows the stadium in play on its shared spot, turned to its owner. While a new stadium is played over it, the old one steps aside to its
/// owner's side so that both are seen.
/// </summary>
public sealed class StadiumRequester : RenderRequester
{
    private static readonly Quaternion standardRotation = Quaternion.Identity;
    private static readonly Quaternion invertedRotation = Quaternion.Euler(0f, 180f, 0f);

    /// <summary>Where the old stadium waits when the first player owns the stadium area.</summary>
    [Authored]
    public Transform P1 = null!;

    [Authored]
    public Transform P2 = null!;

    [Authored]
    public jux.playmat.Layer RequestLayer = jux.playmat.Layer.Reveal;

    /// <summary>The stadium being played; the commands that play it set and clear it.</summary>
    public EntityComponent? NewStadiumCard { get; set; }

    private EntityObject? binding;

    public override int Layer => (int)RequestLayer;

    public EntityComponent? GetExistingStadium() => binding?.Entity?.Children is { Count: > 0 } children ? children[0] : null;

    public Quaternion getNewRotation(CardOrientations? orientation, EntityComponent entity)
    {
        var rotation = entity.OwningPlayerID == player1Account() ? standardRotation : invertedRotation;
        return orientation == CardOrientations.Inverted ? rotation * invertedRotation : rotation;
    }

    protected override void start() => binding = GetComponent<EntityObject>();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var existing = GetExistingStadium();
        if (existing is not null)
        {
            var area = binding!.Entity!;
            var aside = NewStadiumCard is null
                ? (GlobalTransform?)null
                : new GlobalTransform(area.OwningPlayerID == player1Account() ? P1 : P2);
            foreach (var child in area.Children)
                show(cards, child, aside);
        }
        if (NewStadiumCard is { } played)
            show(cards, played, null);
    }

    private void show(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent card, GlobalTransform? at)
    {
        if (card.Composition is not { } composition)
            return;

        var config = getConfig(cards, composition);
        config.Transform =
            at
            ?? new(Transform.Position, Transform.LocalScale, getNewRotation(composition.TryGetOne<OrientationData>()?.Orientation, card));
        config.Show = true;
        if (at is null && config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.Parent = Transform;
    }

    private static AccountID? player1Account() => CurrentMatch.Entities?.Player1AccountID;
}
