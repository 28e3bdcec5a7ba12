namespace jux.playmat;

/// <summary>
/// Moves a group of cards between their places on the board and a set of anchors. Its clip drives <see cref="transformBlend"/>
/// (0 on the anchors, 1 at home) and must end by calling <see cref="AnimatorFinished"/>, which the waiting sequence needs.
/// </summary>
public sealed class GroupAnimator : RenderRequester
{
    private const float CaptureBelowBlend = 0.1f;

    [Authored]
    public Layer layer = jux.playmat.Layer.GameplayAnimation;

    [Authored]
    public float transformBlend;

    [Authored]
    public List<Transform> anchors = [];

    [Authored(Optional = true)]
    public Transform? fallbackAnchor;

    [Authored]
    public float attachmentScale = 1f;

    /// <summary>The animators that still place their cards, in every scene that has some.</summary>
    private static readonly List<GroupAnimator> placing = [];

    private readonly List<EntityComponent> contents = [];
    private readonly List<GlobalTransform> initialTransforms = [];
    private readonly List<EntityComponent> pips = [];
    private bool reporting = true;
    private JuxClickAndDragPile? clickAndDrag;

    public override int Layer => (int)layer;

    public bool Completed { get; private set; }

    public void SetContents(IEnumerable<EntityComponent> entities)
    {
        contents.Clear();
        contents.AddRange(entities);
        initialTransforms.Clear();
        var cards = RendererManager.Get().GetCards(int.MaxValue);
        foreach (var entity in contents)
        {
            if (entity.Composition is { } card && cards.TryGetValue(card, out var config))
                initialTransforms.Add(config.Transform);
        }
    }

    public void StopReporting()
    {
        reporting = false;
        placing.Remove(this);
    }

    /// <summary>
    /// Whether a group animation moves this creature and the one it lies on, or lies under, as cards of their own: an evolution card
    /// flies onto its creature before they are drawn as one stacked card.
    /// </summary>
    /// <remarks>Asked for every attached card in every frame, so it walks its lists by hand.</remarks>
    public static bool CarriesApart(EntityComponent creature)
    {
        foreach (var animator in placing)
        {
            if (!animator.contents.Contains(creature))
                continue;
            foreach (var other in animator.contents)
            {
                if (other != creature && EntityUtil.IsVexling(other) && (other == creature.Parent || other.Parent == creature))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The creature beneath this one that a group animation moves apart from it, or nothing.</summary>
    public static EntityComponent? CarriedBeneath(EntityComponent creature)
    {
        if (!CarriesApart(creature))
            return null;
        foreach (var child in creature.Children)
        {
            if (EntityUtil.IsVexling(child) && CarriesApart(child))
                return child;
        }
        return null;
    }

    /// <summary>Called by the clip at its end.</summary>
    public void AnimatorFinished()
    {
        Completed = true;
        SceneObject.Destroy();
    }

    protected override void awake()
    {
        register();
        placing.Add(this);
    }

    protected override void onDestroy() => placing.Remove(this);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!reporting)
            return;

        for (var i = 0; (i < anchors.Count || fallbackAnchor is not null) && i < contents.Count && i < initialTransforms.Count; i++)
        {
            if (contents[i].Composition is not { } card)
                continue;

            // Home is where the board lays the card out now; a card that no lower layer has placed, such as a creature that has just
            // gone beneath its evolution, keeps the home it had. A card still in flight has its home wherever the flight has taken it,
            // so that it goes on flying under the animation instead of waiting where the animation found it.
            var placedBelow = cards.ContainsKey(card);
            var config = getConfig(cards, card);
            var flying = card.TryGetOne<InMotionData>() is { Moving: true };
            if ((transformBlend < CaptureBelowBlend || flying) && placedBelow)
                initialTransforms[i] = config.Transform;

            var anchor = i < anchors.Count ? anchors[i] : fallbackAnchor!;
            var home = initialTransforms[i];
            config.Transform = new GlobalTransform(
                Vector3.Lerp(anchor.Position, home.Position, transformBlend),
                Vector3.Lerp(anchor.WorldScale, home.Scale, transformBlend),
                Quaternion.Slerp(anchor.Rotation, home.Rotation, transformBlend)
            );
            scalePips(cards, contents[i]);
            config.Show = anchor.SceneObject.ActiveSelf;

            // A card that is flown about as part of a group is no longer where a drag could aim at it.
            clickAndDrag ??= Finder.TryFind<JuxClickAndDragPile>();
            clickAndDrag?.ClearDragTarget(contents[i]);
        }
    }

    private void scalePips(Dictionary<DataComposition, VisibilityConfiguration> cards, EntityComponent card)
    {
        pips.Clear();
        collectPips(card);
        foreach (var pip in pips)
        {
            if (pip.Composition is not { } data)
                continue;
            var config = getConfig(cards, data);
            config.Transform = config.Transform with { Scale = config.Transform.Scale * attachmentScale };
        }
    }

    private void collectPips(EntityComponent card)
    {
        foreach (var child in card.Children)
        {
            if (EntityUtil.IsVexling(child))
                collectPips(child);
            else
                pips.Add(child);
        }
    }
}
