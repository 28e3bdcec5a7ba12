using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.CanvasUi;

/// <summary>Moves its content, a child of the viewport, by drag with momentum, wheel and scroll bars.</summary>
public class ScrollView : CanvasBehaviour, IPrepareDragTarget, IBeginDragTarget, IPointerDragTarget, IEndDragTarget, IScrollTarget
{
    private const float SpeedLeftAfterOneSecond = 0.05f;
    private const float RestingSpeed = 4f;
    private const float VelocityFollowRate = 20f;

    [Authored]
    public RectTransform Content = null!;

    /// <summary>Without one, the view's own rectangle serves.</summary>
    [Authored(Optional = true)]
    public RectTransform? Viewport;

    [Authored]
    public bool Horizontal;

    [Authored]
    public bool Vertical = true;

    [Authored]
    public float UnitsPerNotch = 48f;

    /// <summary>A bar is hidden while the content fits.</summary>
    [Authored(Optional = true)]
    public CanvasScrollBar? HorizontalBar;

    [Authored(Optional = true)]
    public CanvasScrollBar? VerticalBar;

    /// <summary>Gives the <see cref="Position"/>, late in a frame in which it changed.</summary>
    [Authored]
    public WiredEvent<Vector2> Scrolled = new();

    private Vector2 lastPointer;
    private Vector2 draggedThisFrame;
    private Vector2 reported;

    [NotCopied]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform View => Viewport ?? RectTransform;

    /// <summary>How much larger the content is than the view.</summary>
    public Vector2 Overflow => Vector2.Max(Vector2.Zero, ContentArea.Size - View.Size);

    /// <summary>From (0, 0) with the content's lower left corner in view to (1, 1) with its upper right one.</summary>
    public Vector2 Position
    {
        get
        {
            var (hidden, overflow) = (View.Rect.Min - ContentArea.Min, Overflow);
            return new Vector2(overflow.X > 0f ? hidden.X / overflow.X : 0f, overflow.Y > 0f ? hidden.Y / overflow.Y : 1f);
        }
        set
        {
            Velocity = Vector2.Zero;
            MoveBy(Vector2.Scale(Position - value, Overflow));
        }
    }

    private Rect ContentArea
    {
        get
        {
            var (rect, scale) = (Content.Rect, (Vector2)Content.LocalScale);
            return new Rect((Vector2)Content.LocalPosition + Vector2.Scale(rect.Min, scale), Vector2.Scale(rect.Size, scale));
        }
    }

    public virtual void OnPrepareDrag(PointerRecord pointer) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerRecord pointer) =>
        IsDragging |= pointer.IsPrimary && View.TryScreenToLocal(pointer.PressPosition, pointer.PressCamera, out lastPointer);

    public virtual void OnDrag(PointerRecord pointer)
    {
        if (!IsDragging || !pointer.IsPrimary || !View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            return;
        draggedThisFrame += MoveBy(point - lastPointer);
        lastPointer = point;
    }

    public virtual void OnEndDrag(PointerRecord pointer) => IsDragging &= !pointer.IsPrimary;

    public virtual void OnScroll(PointerRecord pointer)
    {
        var notches = pointer.ScrollDelta;
        Velocity = Vector2.Zero;
        MoveBy((Vertical ? -notches : new Vector2(notches.Y - notches.X, 0f)) * UnitsPerNotch);
    }

    /// <summary>Scrolls just far enough to show something inside the content.</summary>
    public void Reveal(RectTransform item)
    {
        var (area, view) = (item.RectIn(View), View.Rect);
        MoveBy(Vector2.Max(Vector2.Zero, view.Min - area.Min) + Vector2.Min(Vector2.Zero, view.Max - area.Max));
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (!IsDragging)
            Coast(seconds);
        else if (seconds > 0f)
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, seconds * VelocityFollowRate);
        draggedThisFrame = Vector2.Zero;

        Follow(HorizontalBar, 0);
        Follow(VerticalBar, 1);
        var position = Position;
        Show(HorizontalBar, 0, position.X);
        Show(VerticalBar, 1, position.Y);
        var moved = position != reported;
        reported = position;
        if (moved)
            Scrolled.Invoke(position);
    }

    /// <summary>Moves the content in a frame in which it is not held.</summary>
    protected virtual void Coast(float seconds)
    {
        var stopped = MoveBy(Velocity * seconds) == Vector2.Zero || Velocity.Magnitude < RestingSpeed;
        Velocity = stopped ? Vector2.Zero : Velocity * MathF.Pow(SpeedLeftAfterOneSecond, seconds);
    }

    /// <summary>Returns the part of the move that the edges allowed. Content that fits rests at the top left.</summary>
    private Vector2 MoveBy(Vector2 wanted)
    {
        var (content, view, overflow) = (ContentArea, View.Rect, Overflow);
        var (left, top) = (view.XMin - content.XMin, view.YMax - content.YMax);
        var move = new Vector2(
            Horizontal ? Scalar.Clamp(wanted.X, left - overflow.X, left) : 0f,
            Vertical ? Scalar.Clamp(wanted.Y, top, top + overflow.Y) : 0f
        );
        Content.AnchoredPosition += move;
        return move;
    }

    /// <summary>Goes where a bar was moved since it was last set.</summary>
    private void Follow(CanvasScrollBar? bar, int axis)
    {
        if (bar is null || bar.Value == Scalar.Clamp01(reported[axis]))
            return;
        var position = Position;
        position[axis] = bar.Value;
        Position = position;
    }

    private void Show(CanvasScrollBar? bar, int axis, float value)
    {
        if (bar is null)
            return;
        var overflow = Overflow[axis];
        bar.SceneObject.SetActive(overflow > 0f);
        (bar.Value, bar.HandleSize) = (value, overflow > 0f ? View.Size[axis] / (View.Size[axis] + overflow) : 1f);
    }
}
