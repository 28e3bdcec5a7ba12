namespace jux.tutorial;

/// <summary>
/// One instruction view of a screen: the objects that make it up, among them the guide's bubble that says the step's text. The
/// bubble stands beside the control that the view explains, and an arrow, when the view has one, points from it at the control.
/// </summary>
public sealed class NuxSceneControlView : Behaviour
{
    /// <summary>The name of the child that shows the guide and the bubble.</summary>
    public const string AvatarDialogName = "AvatarDialog";

    /// <summary>How a step's text is shown.</summary>
    public const string InstructionFormat = "{0}";

    /// <summary>A control that opens in a popup grows into place: the bubble follows it until it has stood still this long.</summary>
    private const int SettledFrames = 10;

    private const float ScreenMargin = Space.Medium;

    /// <summary>How long a bubble takes to fold away.</summary>
    private const float FoldSeconds = 0.25f;

    [Authored]
    public SceneObject[] children = [];

    [Authored(Optional = true)]
    public FTPAnimatedText? messageLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? messageLabelStatic;

    /// <summary>The name, or the end of the path, of the control that the view talks about; empty for none.</summary>
    [Authored(Optional = true)]
    public string control = "";

    [Authored]
    public InstructionSide side;

    /// <summary>What stands between the bubble and the control.</summary>
    [Authored]
    public float gap = Space.Medium;

    /// <summary>The object that carries the arrow, which is turned to point at the control.</summary>
    [Authored(Optional = true)]
    public SceneObject? arrow;

    /// <summary>
    /// Whether Tulk and his bubble fold away at the player's first press once the text is whole, leaving the arrow at the control: a
    /// note that waits while the player goes on working on the screen, over which it would otherwise stand the whole time.
    /// </summary>
    [Authored(Optional = true)]
    public bool foldsWhenWorkedOn;

    private bool folded;

    private Transform? anchor;
    private Vector2? placedAt;

    /// <summary>Where the control stood on the screen when the bubble was last placed beside it.</summary>
    private ScreenRect? seenAt;

    private int stillFrames;

    /// <summary>The tree's version when the control was last looked for by name.</summary>
    private int? searchedAt;

    public SceneObject? avatarDialogRenderer { get; private set; }

    public NUXSceneControlStep? stepData { get; private set; }

    /// <summary>The side that the bubble stands on now; the one asked for until the control has been found.</summary>
    public InstructionSide PlacedSide { get; private set; }

    /// <summary>How many times the view has looked for its control by name.</summary>
    internal int ControlSearches { get; private set; }

    public void SetActive(bool active)
    {
        foreach (var child in children)
        {
            child.SetActive(active);
            if (child.Name == AvatarDialogName)
                avatarDialogRenderer = child;
        }
    }

    public void Initialize(NUXSceneControlStep step)
    {
        stepData = step;
        avatarDialogRenderer?.SetActive(step.instructionText.Length > 0);
        show(step.instructionText);
        if (folded)
            avatarDialogRenderer?.StopTweens();
        (anchor, placedAt, seenAt, stillFrames, PlacedSide, searchedAt, folded) = (null, null, null, 0, side, null, false);
        // Hidden until it stands beside its control, so that it never flashes where the control is not.
        setShown(control.Length == 0);
        place();
    }

    /// <summary>Says what went wrong in the bubble, when the view has one and the step has something to say.</summary>
    public void displayFailFeedback()
    {
        if (avatarDialogRenderer is not { } dialog || stepData is not { failFeedback.Length: > 0 } step)
            return;
        if (!dialog.ActiveSelf)
            dialog.SetActive(true);
        // Folded away, the bubble would say it to nobody: it comes back whole, and folds again at a press once it is read.
        if (folded)
        {
            dialog.StopTweens();
            folded = false;
            setShown(control.Length == 0 || placedAt is not null);
        }
        show(step.failFeedback);
    }

    protected override void OnFrame()
    {
        // Settled, the bubble stays put until its control moves, as a panel that is put away or widened does, or goes.
        if (stepData is not null && avatarDialogRenderer is { ActiveInHierarchy: true } && (stillFrames < SettledFrames || controlMoved()))
            place();
        if (foldsWhenWorkedOn && !folded && placedAt is not null && messageLabel is not { IsAnimating: true } && pressed())
            fold();
    }

    private static bool pressed() =>
        MouseManager.GetMouseButtonDown(MouseButton.Left) || MouseManager.GetMouseButtonDown(MouseButton.Right);

    private void fold()
    {
        folded = true;
        avatarDialogRenderer?.ScaleTo(Vector3.Zero, FoldSeconds, Easing.InBack);
    }

    private bool controlMoved() =>
        control.Length > 0 && (!anchor.Exists() || !anchor.SceneObject.ActiveInHierarchy || RayUtil.WidgetScreenRect(anchor) != seenAt);

    private void place()
    {
        if (control.Length == 0 || avatarDialogRenderer is not { } dialog)
            return;
        if (!anchor.Exists() || !anchor.SceneObject.ActiveInHierarchy)
            anchor = findControl();
        if (anchor is null || !anchor.SceneObject.ActiveInHierarchy || WidgetCamera.ForLayer(dialog.Layer)?.Camera is not { } camera)
        {
            // Its control gone, the bubble goes with it, and comes back beside it.
            if (seenAt is not null)
                (seenAt, placedAt, stillFrames) = (null, null, 0);
            setShown(false);
            return;
        }
        var seen = RayUtil.WidgetScreenRect(anchor);
        if (seen.Width <= 0f || seen.Height <= 0f)
            return;
        seenAt = seen;
        if (
            RayUtil.ScreenRectInParentOf(dialog.Transform, seen) is not { } target
            || RayUtil.ScreenRectInParentOf(dialog.Transform, new ScreenRect(camera.PixelRect)) is not { } screen
        )
            return;

        var extent = WidgetTools.BoundsOf(dialog.Transform);
        var bubble = new Rect((Vector2)extent.Min, (Vector2)extent.Size);
        var (position, placedSide) = InstructionPlacement.Place(target, bubble, screen, side, gap, ScreenMargin);
        dialog.Transform.MoveInPlane(position);
        if (arrow is not null)
        {
            arrow.Transform.MoveInPlane(InstructionPlacement.ArrowAt(target, placedSide, gap));
            var towards = InstructionPlacement.Towards(placedSide);
            // The arrow is drawn pointing down.
            arrow.Transform.LocalRotation = Quaternion.Euler(0f, 0f, MathF.Atan2(towards.Y, towards.X) * Scalar.RadiansToDegrees + 90f);
        }

        stillFrames = placedAt == position ? stillFrames + 1 : 0;
        (placedAt, PlacedSide) = (position, placedSide);
        setShown(true);
    }

    /// <summary>
    /// The control by its name, looked for only when the tree has changed since the last look: until then, a control that was not
    /// there, or not active, still is not, and the search would walk the whole screen in every frame that the control stays away.
    /// </summary>
    private Transform? findControl()
    {
        if (searchedAt == SceneObject.HierarchyVersion)
            return null;
        searchedAt = SceneObject.HierarchyVersion;
        ControlSearches++;
        return World.Find(control)?.Transform;
    }

    private void setShown(bool shown)
    {
        var scale = shown ? Vector3.One : Vector3.Zero;
        // A folded bubble stays folded, or goes on folding, wherever its control goes.
        if (!folded)
            avatarDialogRenderer?.Transform.LocalScale = scale;
        arrow?.Transform.LocalScale = scale;
    }

    private void show(string text)
    {
        var shown = string.Format(InstructionFormat, text);
        if (messageLabel is { } label)
        {
            label.SetUnanimatedText("");
            label.SetAnimatedText(null);
            label.OnAnimationDone += revealDone;
            label.SetAnimatedText(shown);
        }
        messageLabelStatic?.Text = shown;
    }

    private void revealDone(FTPAnimatedText label) => label.OnAnimationDone -= revealDone;
}
