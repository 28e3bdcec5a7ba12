/*
 * Resolves the curve of a travelling effect when the command is made, and starts the effect when
 * Play is called. Each constructor pushes tags on the caller's sequence stack, has configure look
 * up the curve and set its two ends, and pops what it pushed. Play hands the curve's animator to
 * the effect instance, and execute waits until the instance is as old as the curve is long.
 */
namespace jux.playmat;

/// <summary>An effect that travels along a curve path between two places: to a card, to a given place, or across the board.</summary>
public sealed class PathEffectCommand : Command
{
    public const string PathTag = "Projectile";
    public const string StartAnchorTag = "ProjectileLaunch";
    public const string EndAnchorTag = "ProjectileFar";
    public const string DefaultPath = "playmat/effects/Travel";
    public const string TypedSuffix = "_travel";

    private PathAnimator? pathAnimator;
    private PlaymatEffectInstance? instance;
    private string effectPath = DefaultPath;
    private bool played;

    public PathEffectCommand(EntityComponent startEntity, EntityComponent endEntity, VexlingTypes type, Stack<string> sequenceStack)
    {
        var provider = PlaymatProvider.Find();
        // The side goes on last, so that the lookup finds it on top of the path tag; the two pops
        // afterwards give the caller the stack as it came.
        sequenceStack.Push(PathTag);
        sequenceStack.Push(PlacedEffectCommand.sideTag(provider, startEntity));
        var cards = RendererManager.Get().GetCards((int)Layer.GameplayEffects);
        configure(placeOf(cards, startEntity), placeOf(cards, endEntity), type, sequenceStack);
        sequenceStack.Pop();
        sequenceStack.Pop();
    }

    public PathEffectCommand(EntityComponent startEntity, GlobalTransform endPosition, VexlingTypes type, Stack<string> sequenceStack)
    {
        var provider = PlaymatProvider.Find();
        sequenceStack.Push(PathTag);
        sequenceStack.Push(PlacedEffectCommand.sideTag(provider, startEntity));
        configure(placeOf(RendererManager.Get().GetCards((int)Layer.GameplayEffects), startEntity), endPosition, type, sequenceStack);
        sequenceStack.Pop();
        sequenceStack.Pop();
    }

    /// <summary>Across the board: from the launch anchor of the source's side to the far anchor.</summary>
    public PathEffectCommand(EntityComponent sourceEntity, VexlingTypes type, Stack<string> sequenceStack)
    {
        var provider = PlaymatProvider.Find();
        var side = PlacedEffectCommand.sideTag(provider, sourceEntity);
        sequenceStack.Push(PathTag);
        var start = anchor(provider, sequenceStack, StartAnchorTag, side);
        var end = anchor(provider, sequenceStack, EndAnchorTag, side);
        // Pushed after both anchor lookups, since anchor puts the side above its own tag;
        // configure then gets the same two tags in the same order as in the other constructors.
        sequenceStack.Push(side);
        configure(start, end, type, sequenceStack);
        sequenceStack.Pop();
        sequenceStack.Pop();
    }

    public string EffectPath => effectPath;

    public PathAnimator? PathAnimator => pathAnimator;

    public static string PathFor(VexlingTypes type) =>
        type == VexlingTypes.NoColor ? DefaultPath : EffectRequester.TypedEffectPath(type.ToString(), TypedSuffix);

    public PathEffectCommand Play()
    {
        // A second call keeps the first instance, so one command puts out one effect.
        if (played)
            return this;
        played = true;
        instance = Finder
            .FindOrThrow<EffectRequester>()
            .GetInstance(effectPath, EffectRequester.DefaultFallbackKey, overridePosition: false, minspec: true);
        instance.PathAnimator = pathAnimator;
        return this;
    }

    protected override IEnumerator execute()
    {
        // An unplayed command passes one frame and, unless Play is called meanwhile, ends, as a
        // missing instance fails the loop's test.
        if (instance is null)
            yield return null;
        // With a duration of 1.5 the wait ends on the first frame at which Age is 1.5 or more, or
        // sooner if the path is gone.
        while (instance?.PathAnimator is { } path && path.Exists && instance.Age < path.GetDuration())
            yield return null;
    }

    public override string ToString() => $"{nameof(PathEffectCommand)} {effectPath}";

    private void configure(GlobalTransform start, GlobalTransform end, VexlingTypes type, Stack<string> stack)
    {
        effectPath = PathFor(type);
        var motion = CurveMotionProvider.Find().GetPathFor(stack);
        // Taken out before the motion is destroyed, because Play and execute go on using the
        // animator.
        pathAnimator = motion.PathAnimator;
        motion.DestroyNow();
        (pathAnimator.StartTransform, pathAnimator.EndTransform) = (start, end);
    }

    /// <summary>
    /// An entity without a composition, or a card not drawn on the searched layer, gives the
    /// identity transform.
    /// </summary>
    private static GlobalTransform placeOf(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent entity) =>
        entity.Composition is { } card && cards.TryGetValue(card, out var config) ? config.Transform : GlobalTransform.IdentityTransform;

    private static GlobalTransform anchor(PlaymatProvider provider, Stack<string> stack, string tag, string side)
    {
        stack.Push(tag);
        stack.Push(side);
        var place = provider.anchors.GetTransformFor(stack);
        stack.Pop();
        stack.Pop();
        return place;
    }
}
