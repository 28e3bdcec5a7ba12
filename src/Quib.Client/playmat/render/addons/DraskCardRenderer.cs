namespace jux.playmat;

/// <summary>
/// Shows a stacked evolution with both its creatures: the evolved card on top and the creature that it lies on below it, each drawn
/// by the renderer below one of two providers.
/// </summary>
public sealed class DraskCardRenderer : VersionedSubscriber<EntityComponent>
{
    [Authored]
    public SubscriptionProvider topSub = null!;

    [Authored]
    public SubscriptionProvider botSub = null!;

    private PlaymatGameModel? playmatModel;

    public EntityComponent? topEntity { get; private set; }

    public EntityComponent? bottomEntity { get; private set; }

    protected override void start() => playmatModel = Finder.TryFind<PlaymatProvider>()?.model;

    protected override void dirtyUpdate()
    {
        if (Model.Children.Count == 0 || !EntityUtil.IsVexling(Model.Children[0]))
            return;

        playmatModel ??= Finder.TryFind<PlaymatProvider>()?.model;
        var entities = playmatModel?.matchEntities;
        topEntity = registered(entities, Model);
        // The creature it was evolved from is the last creature beneath it; earlier stages lie before that one.
        foreach (var child in Model.Children)
        {
            if (EntityUtil.IsVexling(child))
                bottomEntity = registered(entities, child);
        }

        if (topEntity?.Composition is { } top)
            topSub.SetData(top);
        if (bottomEntity?.Composition is { } bottom)
            botSub.SetData(bottom);
    }

    private static EntityComponent? registered(MatchEntities? entities, EntityComponent entity) =>
        entities is not null && entities.EntityExists(entity.EntityID) ? entities[entity.EntityID] : null;
}
