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

    public void StopReporting() => reporting = false;

    /// <summary>Called by the clip at its end.</summary>
    public void AnimatorFinished()
    {
        Completed = true;
        SceneObject.Destroy();
    }

    protected override void awake() => register();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (!reporting)
            return;

        for (var i = 0; (i < anchors.Count || fallbackAnchor is not null) && i < contents.Count && i < initialTransforms.Count; i++)
        {
            if (contents[i].Composition is not { } card)
                continue;

            var config = getConfig(cards, card);
            if (transformBlend < CaptureBelowBlend)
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
