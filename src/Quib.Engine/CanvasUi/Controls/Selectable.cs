using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>A canvas control: it shows hover, press and selection on its graphic, and passes the selection to its neighbours.</summary>
public class Selectable
    : CanvasBehaviour,
        IPointerEnterTarget,
        IPointerExitTarget,
        IPointerDownTarget,
        IPointerUpTarget,
        ISelectTarget,
        IDeselectTarget,
        IMoveTarget
{
    private const float TintSeconds = 0.12f;

    private static readonly List<Selectable> Live = [];

    [Authored(Optional = true)]
    public Graphic? TargetGraphic;

    [Authored(Optional = true)]
    public PerState<Color>? Tints;

    [Authored(Optional = true)]
    public PerState<Sprite?>? Sprites;

    [Authored]
    public NavigationLinks Navigation = new(NavigationMode.Automatic);

    private bool hovered;
    private bool pressed;
    private bool selectedByPress;

    /// <summary>The enabled controls of all canvases, interactable or not.</summary>
    public static IReadOnlyList<Selectable> All => Live;

    /// <summary>The control's own switch; see also <see cref="IsInteractable"/>.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether its own switch and all canvas groups above allow it to be used.</summary>
    public virtual bool IsInteractable => Interactable && CanvasGroup.All(Transform, static group => group.Interactable);

    public bool IsSelected => EventSystem.Current?.Selected == SceneObject;

    /// <summary>
    /// Holds the control's look in one state whatever the pointer and the keys do, as a style sheet shows it; null follows them.
    /// </summary>
    [Authored(Optional = true)]
    public ControlState? HeldState { get; set; }

    public ControlState State =>
        HeldState
        ?? (
            !IsInteractable ? ControlState.Disabled
            : pressed && hovered ? ControlState.Pressed
            : hovered || pressed || ShowsSelection ? ControlState.Highlighted
            : ControlState.Normal
        );

    /// <summary>A click selects too, but should not leave the control lit.</summary>
    protected virtual bool ShowsSelection => IsSelected && !selectedByPress;

    public void Select() => Select(null);

    /// <summary>The control that the navigation settings lead to.</summary>
    public virtual Selectable? FindNeighbour(MoveDirection direction) =>
        (Navigation.Mode, direction) switch
        {
            (NavigationMode.Explicit, MoveDirection.Left) => Navigation.Left,
            (NavigationMode.Explicit, MoveDirection.Up) => Navigation.Up,
            (NavigationMode.Explicit, MoveDirection.Right) => Navigation.Right,
            (NavigationMode.Explicit, MoveDirection.Down) => Navigation.Down,
            (NavigationMode.Automatic or NavigationMode.Horizontal, MoveDirection.Left) => FindNearest(Vector2.Left),
            (NavigationMode.Automatic or NavigationMode.Horizontal, MoveDirection.Right) => FindNearest(Vector2.Right),
            (NavigationMode.Automatic or NavigationMode.Vertical, MoveDirection.Up) => FindNearest(Vector2.Up),
            (NavigationMode.Automatic or NavigationMode.Vertical, MoveDirection.Down) => FindNearest(Vector2.Down),
            _ => null,
        };

    /// <summary>The usable control that lies closest and straightest beyond this one's edge in a direction.</summary>
    public Selectable? FindNearest(Vector2 direction)
    {
        var rect = RectTransform.Rect;
        var edge = rect.Center + Vector2.Scale(rect.Size / 2f, direction);
        (Selectable? Control, float Score) best = (null, 0f);
        foreach (var other in Live)
        {
            if (other == this || !other.IsInteractable || other.Navigation.Mode == NavigationMode.None)
                continue;
            var offset = other.RectTransform.RectIn(Transform).Center - edge;
            var score = Vector2.Dot(direction, offset) / offset.SqrMagnitude;
            if (score > best.Score)
                best = (other, score);
        }
        return best.Control;
    }

    public virtual void OnPointerEnter(PointerRecord pointer) => hovered = true;

    public virtual void OnPointerExit(PointerRecord pointer) => hovered = false;

    public virtual void OnPointerDown(PointerRecord pointer)
    {
        if (!pointer.IsPrimary)
            return;
        pressed = selectedByPress = true;
        if (IsInteractable && Navigation.Mode != NavigationMode.None)
            Select(pointer);
    }

    public virtual void OnPointerUp(PointerRecord pointer) => pressed &= !pointer.IsPrimary;

    public virtual void OnSelect(EventRecord record) => ShowState(TintStep);

    public virtual void OnDeselect(EventRecord record) => ShowState(TintStep);

    public virtual void OnMove(MoveRecord move)
    {
        if (FindNeighbour(move.Direction) is { IsActiveAndEnabled: true } next)
            next.Select(move);
    }

    protected void Select(EventRecord? cause)
    {
        if (EventSystem.Current is { IsSelecting: false } system)
            system.Select(SceneObject, cause);
    }

    /// <summary>Brings the control's parts in line with its value; called late in each frame.</summary>
    protected virtual void ShowValue() { }

    protected override void OnLateFrame()
    {
        selectedByPress &= IsSelected;
        ShowState(TintStep);
        ShowValue();
    }

    internal override void OnLiveChanged(bool live)
    {
        hovered = pressed = false;
        if (live)
        {
            Live.Add(this);
            ShowState(1f);
        }
        else
            Live.Remove(this);
    }

    private static float TintStep => 1f - MathF.Pow(0.02f, Clock.UnscaledDeltaTime / TintSeconds);

    private void ShowState(float share)
    {
        if (TargetGraphic is not { Exists: true } graphic)
            return;
        if (Tints is not null)
            graphic.StateTint = Color.Lerp(graphic.StateTint, Tints.For(State), share);
        if (Sprites is not null && graphic is CanvasImage image)
            image.StateSprite = Sprites.For(State);
    }
}
