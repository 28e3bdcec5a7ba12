namespace jux.trade;

/// <summary>
/// The arrow under the side of the trade that the collection below fills. Pointed at the other side, it slides over to it and takes on
/// that side's colour.
/// </summary>
public sealed class CollectionTradePanelPointer : Behaviour
{
    /// <summary>How long the slide from one side to the other takes, in seconds.</summary>
    public const float ANIMATION_TIME = 0.5f;

    [Authored]
    public SceneObject PointerSprite = null!;

    [Authored]
    public string slideSound = SoundIds.Hover;

    private TweenPosition? slide;
    private Action? finished;

    /// <summary>Moves under the new parent and slides to its middle; <paramref name="onFinished"/> follows once it is there.</summary>
    public void AnimateTo(Transform parent, Action? onFinished = null, Color? tint = null)
    {
        if (slide is not null)
            slide.Finished.RemoveListener(handleSlideFinished);
        SceneObject.StopTweens();
        Transform.SetParent(parent);
        Sounds.Play(slideSound);
        if (tint is { } colour)
            foreach (var sprite in PointerSprite.GetComponentsInChildren<SpriteWidget>())
                sprite.SceneObject.TintTo(colour, ANIMATION_TIME, Easing.InOutQuad);
        finished = onFinished;
        slide = SceneObject.MoveTo(Vector3.Zero, ANIMATION_TIME, Easing.InOutQuad);
        slide.Finished.AddListener(handleSlideFinished);
    }

    // The callback is let go before it runs, so that a slide started from it keeps its own.
    private void handleSlideFinished()
    {
        slide?.Finished.RemoveListener(handleSlideFinished);
        slide = null;
        var callback = finished;
        finished = null;
        callback?.Invoke();
    }
}
