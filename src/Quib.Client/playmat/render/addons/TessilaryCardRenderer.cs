namespace jux.playmat;

/// <summary>
/// Shows a card that is played as two halves: each half is an entity of its own, drawn by the renderer below one of two providers.
/// </summary>
public sealed class TessilaryCardRenderer : VersionedSubscriber<SplitCardData>
{
    [Authored]
    public SubscriptionProvider topSub = null!;

    [Authored]
    public SubscriptionProvider botSub = null!;

    public EntityComponent? topEntity { get; private set; }

    public EntityComponent? bottomEntity { get; private set; }

    public EntityComponent? GetTopEntity() => topEntity;

    protected override void dirtyUpdate()
    {
        var entities = Finder.TryFind<PlaymatProvider>()?.model?.matchEntities;
        topEntity = half(entities, Model.TopHalfID);
        bottomEntity = half(entities, Model.BotHalfID);
        if (topEntity?.Composition is { } top)
            topSub.SetData(top);
        if (bottomEntity?.Composition is { } bottom)
            botSub.SetData(bottom);
    }

    private static EntityComponent? half(MatchEntities? entities, EntityID? id) =>
        entities is not null && id is not null && entities.EntityExists(id) ? entities[id] : null;
}
