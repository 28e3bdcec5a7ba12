namespace jux.playmat;

/// <summary>Holds one entity at a fixed pose on one layer, from its construction until it is disposed.</summary>
public sealed class EntityPlacementRequester : IRenderRequester, IDisposable
{
    private EntityComponent entity = null!;
    private RendererManager manager = null!;
    private IConfigurationFactory configFactory = null!;
    private GlobalTransform transform;
    private int layer;

    /// <summary>At the anchor for the running sequences and the side that owns the entity.</summary>
    public EntityPlacementRequester(EntityComponent entity, Stack<string> sequences, Layer layer)
    {
        Configure(entity, layer);
        var player1 = Finder.TryFind<PlaymatProvider>()?.model?.player1Account;
        sequences.Push(
            entity.OwningPlayerID is not null && entity.OwningPlayerID == player1 ? PlaymatMarkers.Player1 : PlaymatMarkers.Player2
        );
        try
        {
            transform = PlaymatProvider.Find().anchors.GetTransformFor(sequences);
        }
        finally
        {
            sequences.Pop();
        }
    }

    public EntityPlacementRequester(EntityComponent entity, GlobalTransform transform, Layer layer)
    {
        Configure(entity, layer);
        this.transform = transform;
    }

    /// <summary>Where another entity stands now, or the origin when it is not shown.</summary>
    public EntityPlacementRequester(EntityComponent entity, EntityComponent target, Layer layer)
    {
        Configure(entity, layer);
        transform =
            target.Composition is { } shown && manager.GetCards((int)layer).TryGetValue(shown, out var config)
                ? config.Transform
                : GlobalTransform.IdentityTransform;
    }

    public int Layer => layer;

    public void Configure(EntityComponent placed, Layer placedOn)
    {
        (entity, layer) = (placed, (int)placedOn);
        manager = RendererManager.Get();
        manager.Register(this);
        configFactory = manager.ConfigFactory;
    }

    public void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entity.Composition is { } card)
            configFactory.ConfigurationOf(cards, card).Transform = transform;
    }

    public void Dispose() => manager.OrNull()?.Unregister(this);
}
