namespace jux.playmat;

/// <summary>
/// Shows one chosen card at this object's place: the attacker, the chosen
/// target, a card of a union. It stays away while that card is zoomed.
/// </summary>
public sealed class SingleCardArea : RenderRequester
{
    private static readonly Quaternion HalfTurnUp = Quaternion.AngleAxis(180f, Vector3.Up);

    /// <summary>On in the scene: only a change of zoom sets it otherwise.</summary>
    [Authored]
    public bool showCards;

    [Authored]
    public Layer CardLayer = jux.playmat.Layer.UI;

    [Authored]
    public bool suppressHint;

    [Authored]
    public bool suppressSpecialConditions = true;

    [Authored]
    public RenderModeConfig.RenderModes renderMode = RenderModeConfig.RenderModes.Card;

    [Authored]
    public bool forceReportLocation;

    /// <summary>Off for an area that moves.</summary>
    [Authored]
    public bool ShouldCacheTransform = true;

    private GlobalTransform cachedTransform;

    private CardZoomController? zoomManager;

    public override int Layer => (int)CardLayer;

    public DataComposition? DisplayedEntity { get; private set; }

    public void SetDisplayedEntity(DataComposition? entity) => DisplayedEntity = entity;

    /// <summary>From now on the area hides its card while that card is zoomed, and shows it again when the zoom ends.</summary>
    public void SetZoomManager(CardZoomController zoom)
    {
        zoomManager?.RemoveListener<CardZoomController.StateChanged>(zoomStateChanged);
        zoomManager = zoom;
        zoom.AddListener<CardZoomController.StateChanged>(zoomStateChanged);
    }

    protected override void start() => cachedTransform = new GlobalTransform(Transform);

    protected override void onDestroy() => zoomManager?.RemoveListener<CardZoomController.StateChanged>(zoomStateChanged);

    private void zoomStateChanged()
    {
        if (DisplayedEntity?.TryGetOne<EntityComponent>() is { } entity && zoomManager is { } zoom)
            showCards = !zoom.isZoomed(entity);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (DisplayedEntity is not { } card || (!SceneObject.ActiveInHierarchy && !forceReportLocation) || !showCards)
            return;

        var config = cards.TryGetValue(card, out var known) ? known : getConfig(cards, card);
        var place = ShouldCacheTransform ? cachedTransform : new GlobalTransform(Transform);
        if (card.TryGetOne<OrientationData>()?.Orientation == CardOrientations.Inverted)
            place = place with { Rotation = place.Rotation * HalfTurnUp };

        (config.Transform, config.Show) = (place, showCards);
        var settings = config.Composition!;
        settings.GetOne<HintConfig>().SuppressHint = suppressHint;
        settings.GetOne<HierarchyData>().Parent = Transform;
        settings.GetOne<RenderModeConfig>().RenderMode = renderMode;
        // The area lays the card as its own place has it, whatever condition turns it in its play area: its pips hang as on an upright
        // card, not on the edge that the condition's turn would have brought there.
        var conditions = settings.GetOne<SpecialConditionsConfig>();
        (conditions.Suppress, conditions.Turn, conditions.Place) = (suppressSpecialConditions, Quaternion.Identity, null);
    }
}
