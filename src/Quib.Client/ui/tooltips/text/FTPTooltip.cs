namespace jux.ui;

/// <summary>
/// The one text tooltip, which any source can show below the pointer, or above it where below would cover a button that the player may
/// want to press next, such as a dialog's answer under the item that the pointer rests on. Each of its widgets fades with it.
/// </summary>
public sealed class FTPTooltip : Behaviour
{
    private const float SnapWithin = 0.001f;
    private const float HiddenScale = 1.5f;
    private const float ShowsTextAbove = 0.5f;

    private static FTPTooltip? mInstance;

    // Taken at creation: every frame of a fade moves it.
    private Transform mTrans = null!;

    [Authored(Optional = true)]
    public Camera? UiCamera;

    /// <summary>Hangs from its top left corner; its distance from the tooltip's origin is the padding.</summary>
    [Authored]
    public JuxFTPTextArea Text = null!;

    [Authored]
    public SpriteWidget Background = null!;

    [Authored]
    public float AppearSpeed = 10f;

    [Authored]
    public bool ScalingTransitions = true;

    /// <summary>Keeps the tooltip clear of the cursor.</summary>
    [Authored]
    public Vector2 PointerOffset;

    private float mCurrent;
    private float mTarget;
    private Vector3 mPos;
    private Vector2 mSize;
    private string? toolText;

    // The label's chunks come and go with its text, so the set is taken again whenever they change.
    private Widget[] mWidgets = [];

    static FTPTooltip() => StaticState.OnReset(() => mInstance = null);

    /// <summary>
    /// The player's choice, which every tooltip of the game follows; before sign-in (the sign-in screen's own buttons), the default.
    /// </summary>
    public static bool TooltipsEnabled => GamePrefs.TooltipHints.ValueOrDefault;

    /// <summary>The visibility, from 0 to 1.</summary>
    public float Current => mCurrent;

    [NotCopied]
    public object? TooltipSource { get; set; }

    /// <summary>Without a text, hides the tooltip if it is the source's own, whatever the player's choice.</summary>
    public static void ShowText(string? tooltipText, object? source)
    {
        if (mInstance is not null && (TooltipsEnabled || string.IsNullOrEmpty(tooltipText)))
            mInstance.SetText(tooltipText, source);
    }

    /// <summary>
    /// Shows a text that answers a click, also where the player has turned tooltips off: the click asked for it, and would
    /// otherwise do nothing at all.
    /// </summary>
    public static void Answer(string? text, object? source) => mInstance?.SetText(text, source);

    public static void HideText() => mInstance?.SetText(null, mInstance.TooltipSource);

    /// <summary>Tells a source's tooltip again in new words while it is shown, as a time left counts down under the pointer.</summary>
    public static void Retell(string tooltipText, object source)
    {
        if (mInstance is { mTarget: > 0f } shown && shown.TooltipSource == source)
            shown.SetText(tooltipText, source);
    }

    public void SetText(string? tooltipText, object? source)
    {
        if (string.IsNullOrEmpty(tooltipText))
        {
            if (source == TooltipSource)
                (mTarget, toolText, Text.Text) = (0f, null, "");
            return;
        }
        if (source == TooltipSource && tooltipText == toolText)
            return;

        (mTarget, TooltipSource, toolText, Text.Text) = (1f, source, tooltipText, tooltipText);
        var corner = Text.Transform.LocalPosition;
        mSize = Vector2.Scale(Text.TextSize, Text.Transform.LocalScale) + 2f * new Vector2(corner.X, -corner.Y);
        Background.Area = new Rect(0f, -mSize.Y, mSize.X, mSize.Y);
        mTrans.LocalPosition = mPos = placeByPointer();
        if (mCurrent <= ShowsTextAbove)
            Text.Text = "";
    }

    public void SetWidgetAlpha(float alpha)
    {
        foreach (var widget in mWidgets)
        {
            if (widget.StillExists())
                widget.Alpha = alpha;
        }
    }

    /// <summary>Takes the widgets under the tooltip again, for a child added or removed.</summary>
    public void widgetsUpdated() => mWidgets = GetComponentsInChildren<Widget>(includeInactive: true).ToArray();

    /// <summary>The label drew its text into other chunks: they take the tooltip's present alpha.</summary>
    public void handleChunksChanged()
    {
        widgetsUpdated();
        SetWidgetAlpha(mCurrent * mCurrent);
    }

    protected override void OnCreate() => (mInstance, mTrans) = (this, Transform);

    protected override void OnStart()
    {
        UiCamera ??= WidgetCamera.ForLayer(SceneObject.Layer)?.Camera;
        Text.ChunksChanged += handleChunksChanged;
        widgetsUpdated();
        SetWidgetAlpha(0f);
    }

    protected override void OnFrame()
    {
        if (mCurrent == mTarget)
            return;

        mCurrent = Scalar.Lerp(mCurrent, mTarget, Clock.DeltaTime * AppearSpeed);
        if (MathF.Abs(mCurrent - mTarget) < SnapWithin)
            mCurrent = mTarget;
        SetWidgetAlpha(mCurrent * mCurrent);
        if (mCurrent > ShowsTextAbove)
            Text.Text = toolText;
        if (!ScalingTransitions)
            return;

        mTrans.LocalScale = Vector3.One * Scalar.Lerp(HiddenScale, 1f, mCurrent);
        mTrans.LocalPosition = Vector3.Lerp(mPos + new Vector3(-mSize.X, mSize.Y, 0f) / 4f, mPos, mCurrent);
    }

    protected override void OnDestroyed()
    {
        Text.ChunksChanged -= handleChunksChanged;
        if (mInstance == this)
            mInstance = null;
    }

    /// <summary>
    /// Below and to the right of the pointer; above it only where below would cover a button and above would not. A source that
    /// names a text to stand beside has it there instead, on the text's line.
    /// </summary>
    private Vector3 placeByPointer()
    {
        var (low, high, pointer) = (toLocal(Vector2.Zero), toLocal(Screen.Size), toLocal(Mouse.Position));
        Vector3 at(float left, float top) =>
            new(
                MathF.Round(MathF.Max(low.X, MathF.Min(left, high.X - mSize.X))),
                MathF.Round(MathF.Min(high.Y, MathF.Max(top, low.Y + mSize.Y))),
                mTrans.LocalPosition.Z
            );
        if (TooltipSource is BasicStringUITooltipReceiver { Alongside: { } line } && besideLine(line) is var (left, top))
            return at(left, top);
        var below = at(pointer.X + PointerOffset.X, pointer.Y + PointerOffset.Y);
        if (!coversAButton(below))
            return below;
        // Above the pointer as far as below it, the pointer's own height left clear.
        var above = at(pointer.X + PointerOffset.X, pointer.Y - PointerOffset.Y + mSize.Y);
        return coversAButton(above) ? below : above;
    }

    /// <summary>
    /// The top left corner that stands the tooltip a small space past the end of a text's drawn words, level with their middle: to
    /// the left of a text that is anchored at its right end, else to its right; none while the text is not shown.
    /// </summary>
    private (float Left, float Top)? besideLine(JuxFTPTextArea line)
    {
        // The text may be drawn by another camera than the tooltip: its place goes through the screen.
        if (!line.SceneObject.ActiveInHierarchy || WidgetCamera.ForLayer(line.SceneObject.Layer)?.Camera is not { } camera)
            return null;
        var label = line.Transform;
        Vector2 local(Vector3 point) => toLocal((Vector2)camera.WorldToScreenPoint(label.TransformPoint(point)));
        var origin = local(Vector3.Zero);
        var run = local(new Vector3(line.TextSize.X, 0f, 0f)).X - origin.X;
        var middle = origin.Y;
        var (start, end) = line.Anchor switch
        {
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => (origin.X - run, origin.X),
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (origin.X - run / 2f, origin.X + run / 2f),
            _ => (origin.X, origin.X + run),
        };
        var toTheLeft = line.Anchor is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight;
        return (toTheLeft ? start - Space.Small - mSize.X : end + Space.Small, middle + mSize.Y / 2f);
    }

    /// <summary>
    /// Whether the tooltip, with its top left corner there, would lie over a button other than the source's: also one greyed for now,
    /// such as Take on before a quest is chosen, since choosing is what the player does next and the tooltip stays where it was put.
    /// </summary>
    private bool coversAButton(Vector3 corner)
    {
        if (UiCamera is null || mTrans.Parent is not { } space)
            return false;
        var screen = (
            (Vector2)UiCamera.WorldToScreenPoint(space.TransformPoint(corner with { Y = corner.Y - mSize.Y })),
            (Vector2)UiCamera.WorldToScreenPoint(space.TransformPoint(corner with { X = corner.X + mSize.X }))
        );
        var (min, max) = (Vector2.Min(screen.Item1, screen.Item2), Vector2.Max(screen.Item1, screen.Item2));
        var source = (TooltipSource as Behaviour)?.Transform;
        foreach (var button in World.FindComponents<ButtonBase>())
        {
            if (source is not null && (source.IsChildOf(button.Transform) || button.Transform.IsChildOf(source)))
                continue;
            var rect = RayUtil.WidgetScreenRect(button.Transform);
            if (rect.Width > 0f && rect.XMin < max.X && rect.XMax > min.X && rect.YMin < max.Y && rect.YMax > min.Y)
                return true;
        }
        return false;
    }

    private Vector2 toLocal(Vector2 pixel) =>
        UiCamera is null
            ? pixel - Screen.Size / 2f
            : mTrans.Parent?.InverseTransformPoint(UiCamera.ScreenToWorldPoint(pixel)) ?? UiCamera.ScreenToWorldPoint(pixel);
}
