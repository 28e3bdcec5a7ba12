namespace jux.playmat;

/// <summary>Glides one card from where it was to where the board now puts it, eased, and then goes.</summary>
public sealed class CardMove : RenderRequester
{
    [Authored]
    public bool ShowCards = true;

    private DataComposition? entity;
    private GlobalTransform startTransform;
    private float startTime;
    private float duration;

    public override int Layer => (int)jux.playmat.Layer.GameplayAnimation;

    public void Play(DataComposition card, GlobalTransform start, float seconds)
    {
        entity = card ?? throw new ArgumentNullException(nameof(card), "A card move needs the card it moves.");
        register();
        (startTransform, duration, startTime) = (start, seconds, Clock.Time);
    }

    protected override void start() { }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entity is null)
        {
            SceneObject.Destroy();
            return;
        }

        var t = duration > 0f ? Math.Clamp((Clock.Time - startTime) / duration, 0f, 1f) : 1f;
        // The end is read anew each frame, so a card whose place changes is followed there.
        var end = cards.TryGetValue(entity, out var placed) ? placed.Transform : startTransform;
        var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
        var config = getConfig(cards, entity);
        (config.Transform, config.Show) = (GlobalTransform.Lerp(startTransform, end, eased), ShowCards);
        if (t >= 1f)
            SceneObject.Destroy();
    }
}
