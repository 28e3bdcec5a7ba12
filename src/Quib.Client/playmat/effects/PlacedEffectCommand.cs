namespace jux.playmat;

/// <summary>
/// An effect put down once: where a card is drawn, at a given place, or at a named anchor of its owner's side. A card in flight is found
/// where it is when the effect plays, not when the command was made.
/// </summary>
public sealed class PlacedEffectCommand : Command
{
    /// <summary>The anchor tag under which the board names the places of effects.</summary>
    public const string AnchorTag = "PlacedEffect";

    private readonly string effectPath;
    private readonly UseMinSpecEffect use;
    private readonly EntityComponent? pendingEntity;
    private PlaymatEffectInstance? instance;

    public PlacedEffectCommand(EntityComponent entity, string effectPath)
        : this(entity, effectPath, Layer.MAX, UseMinSpecEffect.FALSE) { }

    /// <remarks>The layer is not used; the card is looked for on every layer.</remarks>
    public PlacedEffectCommand(EntityComponent entity, string effectPath, Layer layer)
        : this(entity, effectPath, Layer.MAX, UseMinSpecEffect.FALSE) { }

    public PlacedEffectCommand(EntityComponent entity, string effectPath, Layer layer, UseMinSpecEffect use)
    {
        (this.effectPath, this.use) = (effectPath, use);
        if (entity.Composition?.TryGetOne<InMotionData>() is { Moving: true })
            pendingEntity = entity;
        else if (entity.Composition is { } card && RendererManager.Get().GetCards((int)layer).TryGetValue(card, out var config))
            Transform = GlobalTransform.IdentityTransform with { Position = config.Transform.Position };
    }

    public PlacedEffectCommand(GlobalTransform transform, string effectPath, UseMinSpecEffect use)
    {
        (this.effectPath, this.use) = (effectPath, use);
        Transform = transform;
    }

    public PlacedEffectCommand(Vector3 position, string effectPath)
        : this(GlobalTransform.IdentityTransform with { Position = position }, effectPath, UseMinSpecEffect.FALSE) { }

    /// <summary>At the anchor that the stack names for the side of the source's owner.</summary>
    public PlacedEffectCommand(EntityComponent sourceEntity, string effectPath, Stack<string> sequenceStack, UseMinSpecEffect use)
    {
        (this.effectPath, this.use) = (effectPath, use);
        var provider = PlaymatProvider.Find();
        sequenceStack.Push(AnchorTag);
        sequenceStack.Push(sideTag(provider, sourceEntity));
        Transform = provider.anchors.GetTransformFor(sequenceStack);
        sequenceStack.Pop();
        sequenceStack.Pop();
    }

    public GlobalTransform Transform { get; private set; } = GlobalTransform.IdentityTransform;

    public string EffectPath => effectPath;

    public SceneObject? Effect => instance?.EffectObject;

    public PlacedEffectCommand Play()
    {
        instance = Finder
            .FindOrThrow<EffectRequester>()
            .GetInstance(effectPath, EffectRequester.DefaultFallbackKey, overridePosition: false, minspec: use == UseMinSpecEffect.TRUE);
        if (pendingEntity?.Composition is { } card && RendererManager.Get().GetCards((int)Layer.MAX).TryGetValue(card, out var config))
            Transform = GlobalTransform.IdentityTransform with { Position = config.Transform.Position };
        instance.FixedTransform = Transform;
        Transform.ApplyToTransform(instance.EffectObject.Transform);
        return this;
    }

    protected override IEnumerator execute()
    {
        if (instance is null)
        {
            Log.Error($"The effect {effectPath} was run without being played.");
            yield break;
        }
        while (instance.Blocking)
            yield return null;
    }

    public override string ToString() => $"{nameof(PlacedEffectCommand)} {effectPath}";

    internal static string sideTag(PlaymatProvider provider, EntityComponent entity) =>
        entity.OwningPlayerID == provider.model?.player1Account ? PathTags.Player1SideTag : PathTags.Player2SideTag;
}
