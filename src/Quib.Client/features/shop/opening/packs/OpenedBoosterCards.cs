namespace jux.shop;

/// <summary>
/// A dealt card's view: it flies into its slot, lies face down with a tap hint when it is rare, turns over when tapped, and shows the
/// new badge on a first copy.
/// </summary>
public sealed class OpenedBoosterCardAnimCoordinator : VersionedSubscriber<OpenedCardSlotData>
{
    public string flipAnim = "Flip";

    [Authored]
    public ClipPlayer handAnimation = null!;

    [Authored]
    public SceneObject sparkleEffect = null!;

    [Authored]
    public SceneObject revealBurst = null!;

    [Authored]
    public SceneObject newIcon = null!;

    [Authored]
    public Transform handClickableArea = null!;

    [Authored]
    public SceneObject cardBack = null!;

    /// <summary>The hint's words and sparkle, drawn to read at their own size on a card at <see cref="hintCardScale"/>.</summary>
    [Authored]
    public Transform hintLooks = null!;

    /// <summary>The scale of a card in its slot for which the hint is drawn; on a card drawn larger or smaller it keeps its size.</summary>
    [Authored]
    public float hintCardScale = 1f;

    private bool arriving;
    private bool inSlot;
    private bool listening;
    private bool flipping;

    protected override void dirtyUpdate()
    {
        if (Model.SlotTransform is { } slot && Transform.Parent != slot && !arriving)
        {
            arriving = true;
            StartRoutine(arrive(slot));
            return;
        }
        if (!inSlot)
            return;
        if (Model.Revealed)
        {
            showNew();
            return;
        }
        if (listening || flipping)
            return;
        if (Transform.Parent is { LocalScale.X: > 0f } place)
            hintLooks.LocalScale = Vector3.One * (hintCardScale / place.LocalScale.X);
        handClickableArea.SceneObject.SetActive(true);
        handAnimation.Play();
        sparkleEffect.SetActive(true);
        Transform.AddListener<EntityClicked>(clicked);
        listening = true;
    }

    protected override void onDestroy() => Transform.RemoveListener<EntityClicked>(clicked);

    private IEnumerator arrive(Transform slot)
    {
        Transform.SetParent(slot, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        cardBack.SetActive(!Model.Revealed);
        var animator = Model.SlotAnimator;
        animator?.Play(Model.SlotAnimClip.Length > 0 ? Model.SlotAnimClip : null);
        yield return null;
        while (animator is { IsPlaying: true })
            yield return null;
        inSlot = true;
        arriving = false;
        dirtyUpdate();
    }

    private void clicked(EntityClicked evt)
    {
        if (evt.Button != MouseButton.Left)
            return;
        Transform.RemoveListener<EntityClicked>(clicked);
        listening = false;
        if (Model.Revealed)
            return;
        flipping = true;
        handClickableArea.SceneObject.SetActive(false);
        sparkleEffect.SetActive(false);
        StartRoutine(flip());
    }

    private IEnumerator flip()
    {
        var player = GetComponent<ClipPlayer>()!;
        player.Play(flipAnim);
        Sounds.Play(SoundIds.CardFlip);
        yield return null;
        while (player.IsPlaying)
            yield return null;
        Model.Revealed = true;
        revealBurst.SetActive(true);
        flipping = false;
        showNew();
    }

    private void showNew()
    {
        if (!Model.IsNew || newIcon.ActiveSelf)
            return;
        newIcon.SetActive(true);
        newIcon.GetComponent<ClipPlayer>()?.Play();
    }
}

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
