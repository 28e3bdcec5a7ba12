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
