/*
 * Bridges messages to C# events. WidgetInput, WidgetPointer and HoverTracker send messages under
 * the names in WidgetMessages, and the private handlers here bear those names, so renaming one
 * alone would silence its event. Each handler passes its argument on at once and does nothing
 * without subscribers.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Offers the toolkit's messages to one object as events, for code that lives elsewhere. Each passes that object first.</summary>
public sealed class WidgetListener : Behaviour
{
    public event Action<SceneObject>? Clicked;
    public event Action<SceneObject>? LeftClicked;
    public event Action<SceneObject>? RightClicked;
    public event Action<SceneObject>? DoubleClicked;
    public event Action<SceneObject, bool>? Hovered;
    public event Action<SceneObject, bool>? Pressed;
    public event Action<SceneObject, bool>? Selected;
    public event Action<SceneObject, bool>? TooltipAsked;
    public event Action<SceneObject, float>? Scrolled;
    public event Action<SceneObject, Vector2>? Dragged;
    public event Action<SceneObject, SceneObject>? Dropped;
    public event Action<SceneObject, string>? Typed;
    public event Action<SceneObject, Key>? KeyStruck;

    /// <summary>
    /// Repeated calls for one target share a listener, so subscriptions add up until removed.
    /// </summary>
    public static WidgetListener Of(SceneObject target) => target.GetOrAddComponent<WidgetListener>();

    private void OnClick() => Clicked?.Invoke(SceneObject);

    private void OnLeftClick() => LeftClicked?.Invoke(SceneObject);

    private void OnRightClick() => RightClicked?.Invoke(SceneObject);

    private void OnDoubleClick() => DoubleClicked?.Invoke(SceneObject);

    /// <summary>
    /// True can come twice running, as a release over the pressed object sends it again.
    /// </summary>
    private void OnHover(bool isOver) => Hovered?.Invoke(SceneObject, isOver);

    private void OnPress(bool isDown) => Pressed?.Invoke(SceneObject, isDown);

    private void OnSelect(bool isSelected) => Selected?.Invoke(SceneObject, isSelected);

    private void OnTooltip(bool show) => TooltipAsked?.Invoke(SceneObject, show);

    private void OnScroll(float delta) => Scrolled?.Invoke(SceneObject, delta);

    /// <summary>
    /// The first delta is the whole movement since the press, once beyond 4 pixels: steps of 3 and
    /// 2 rightwards raise one event with 5.
    /// </summary>
    private void OnDrag(Vector2 delta) => Dragged?.Invoke(SceneObject, delta);

    private void OnDrop(SceneObject dropped) => Dropped?.Invoke(SceneObject, dropped);

    private void OnInput(string text) => Typed?.Invoke(SceneObject, text);

    /// <summary>
    /// A handler that moves the selection stops the frame's remaining strokes from arriving here.
    /// </summary>
    private void OnKey(Key key) => KeyStruck?.Invoke(SceneObject, key);
}
