namespace jux.playmat;

/// <summary>Shows the card of the bound entity at this object's own place.</summary>
public sealed class EntityObjectRenderer : RenderRequester
{
    [Authored]
    public bool ShowEntity = true;

    [Authored]
    public Layer CardLayer = jux.playmat.Layer.PlayArea;

    private EntityObject binding = null!;

    public override int Layer => (int)CardLayer;

    public EntityComponent? Entity => binding.Entity;

    protected override void awake() => binding = this.GetComponentOrThrow<EntityObject>();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (binding.Composition is not { } card)
            return;

        var config = getConfig(cards, card);
        (config.Transform, config.Show) = (new GlobalTransform(Transform), ShowEntity);
    }
}
