namespace jux.shop;

/// <summary>Enlarges a dealt, face-up card to its slot's zoom target while the pointer rests on it.</summary>
public sealed class OpenedBoosterCardMozController : Subscriber<OpenedCardSlotData>
{
    public float mozTime = 0.25f;
    public Easing easeType = Easing.Linear;
    public float newIconFadeTime = 0.1f;

    [Authored]
    public SceneObject newIconObject = null!;

    private InputManager? inputManager;

    public bool zoomed { get; private set; }

    protected override void start() => inputManager = Finder.TryFind<InputManager>();

    protected override void update() => Follow();

    /// <summary>
    /// Zooms in or out as the pointer stands now, and says whether the card is zoomed. The buttons ask before they act: a click that
    /// is pressed and let go within one frame reaches them before this frame's update has seen the pointer leave the card.
    /// </summary>
    public bool Follow()
    {
        var wanted = Model is { IsMozable: true } && inputManager?.IsMouseOver(Transform) == true;
        if (wanted == zoomed)
            return zoomed;
        zoomed = wanted;
        if (zoomed && Model.SlotMozTarget is { } target)
        {
            SceneObject.MoveTo(target.LocalPosition, mozTime, easeType);
            SceneObject.ScaleTo(target.LocalScale, mozTime, easeType);
            newIconObject.FadeTo(0f, newIconFadeTime);
            return zoomed;
        }
        SceneObject.MoveTo(Vector3.Zero, mozTime, easeType);
        SceneObject.ScaleTo(Vector3.One, mozTime, easeType);
        // The badge gave way to the enlarged card only while it was enlarged: a new card stays marked new once the pointer leaves it.
        newIconObject.FadeTo(1f, newIconFadeTime);
        return zoomed;
    }
}
