namespace jux.playmat;

/// <summary>
/// Swells the card under a dragged card and lifts it a little; once the drag leaves it, or the choice ends, it settles back and the
/// requester completes. The ease ends by the engine's vector tolerance, since it never reaches its goal exactly.
/// </summary>
public sealed class PileScaleRequester(EntityComponent entity, Vector3 targetScale) : RendererRequestCommand
{
    private const float EasePower = 1.5f;
    private static readonly Vector3 Rise = new(0f, 0.5f, 0f);

    private Vector3 startScale;
    private Vector3 currentScale;
    private Vector3 startPosition;
    private Vector3 currentPosition;
    private Vector3 raisedPosition;
    private bool reached;

    /// <summary>Whether a choice is still being made; while one is, an active requester holds its swell.</summary>
    public Func<bool> ChoiceOpen { get; init; } = () => false;

    /// <summary>The card that swells.</summary>
    public EntityComponent Target => entity;

    public bool Active { get; private set; } = true;

    public bool Complete { get; private set; }

    public override int Layer => (int)jux.playmat.Layer.GameplayAnimation;

    public void SetActive(bool active) => Active = active;

    public override void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entity.Composition is not { } card)
            return;

        var config = getConfig(cards, card);
        if (startScale == Vector3.Zero)
            startScale = currentScale = config.Transform.Scale;
        if (startPosition == Vector3.Zero)
            (startPosition, currentPosition, raisedPosition) = (
                config.Transform.Position,
                config.Transform.Position,
                config.Transform.Position + Rise
            );

        currentScale = EasingUtil.ExpoOut(currentScale, targetScale, startScale, Active, EasePower);
        reached = currentScale == startScale || currentScale == targetScale;
        currentPosition = EasingUtil.ExpoOut(currentPosition, raisedPosition, startPosition, Active, EasePower);
        config.Transform = config.Transform with { Position = currentPosition, Scale = currentScale };
    }

    protected override IEnumerator executeRequester()
    {
        if (Complete)
            yield break;

        while (Active && ChoiceOpen())
        {
            reached = false;
            yield return null;
        }
        while (!reached)
            yield return null;
        Complete = true;
    }
}
