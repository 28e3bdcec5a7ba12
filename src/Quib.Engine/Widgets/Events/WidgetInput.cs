using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Turns each frame's mouse, touches and keys into <see cref="WidgetMessages"/>, before any behaviour's frame.</summary>
public static class WidgetInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<int, WidgetPointer> pointers = [];
    private static readonly List<Key> taken = [];

    // Filled again at each stroke, so that a frame with a control focused and no key struck makes nothing for the collector.
    private static readonly List<IKeyTaker> keyTakers = [];

    private static HoverTracker hover = new();
    private static SceneObject? selected;
    private static bool wasTyping;
    private static bool wasNavigating;

    static WidgetInput() =>
        StaticState.OnReset(() =>
        {
            pointers.Clear();
            taken.Clear();
            (hover, selected, Released, CurrentTouch) = (new HoverTracker(), null, null, null);
        });

    /// <summary>Raised after every release, and after its click, with what was pressed if anything.</summary>
    public static event Action<SceneObject?>? Released;

    /// <summary>The pointer whose message is being delivered.</summary>
    public static WidgetPointer? CurrentTouch { get; private set; }

    /// <summary>Outside a pointer's message, as for a click by key, this is the left button.</summary>
    public static int CurrentTouchId => CurrentTouch?.Id ?? WidgetPointer.LeftButton;

    public static bool IsPrimary => CurrentTouchId >= WidgetPointer.LeftButton;

    /// <summary>The camera through which the current message came, or else the main one.</summary>
    public static WidgetCamera? CurrentCamera => CurrentTouch?.Hit?.Camera ?? WidgetCamera.Main;

    public static SceneObject? Hovered => hover.Hovered;

    /// <summary>The object that receives keys and typed text.</summary>
    public static SceneObject? Selected
    {
        get => selected.OrNull();
        set
        {
            if (value == selected)
                return;
            var previous = Selected;
            selected = value;
            previous?.SendMessage(WidgetMessages.Select, false);
            if (selected == value)
                value?.SendMessage(WidgetMessages.Select, true);
        }
    }

    /// <summary>Sends what a left click would, as for a key that stands for a button.</summary>
    public static void Click(SceneObject target)
    {
        target.SendMessage(WidgetMessages.Click);
        target.SendMessage(WidgetMessages.LeftClick);
    }

    /// <summary>
    /// Whether a key of this frame was meant for the selected object: any key for a text field, a submit key for a navigated control
    /// within reach.
    /// </summary>
    internal static bool SelectedTakes(Key key) => wasTyping || (wasNavigating && KeyNavigation.IsSubmit(key));

    /// <summary>
    /// Whether a stroke of this frame went to a selected object that kept the key to itself (<see cref="IKeyTaker"/>), as to an open
    /// list that Escape closes; what else listens for that key leaves it alone. Known from the start of the frame, as it was before the
    /// object answered.
    /// </summary>
    public static bool SelectedTook(Key key) => taken.Contains(key);

    internal static void CancelScrolling()
    {
        foreach (var pointer in pointers.Values)
            pointer.ScrollingCancelled = true;
    }

    /// <summary>Keeps each press that is held on the target from ending in a click on it.</summary>
    internal static void CancelClicksOn(SceneObject target)
    {
        foreach (var pointer in pointers.Values)
            if (pointer.IsDown && pointer.Pressed == target)
                pointer.ClickCancelled = true;
    }

    private static WidgetPointer Pointer(int id) =>
        pointers.TryGetValue(id, out var pointer) ? pointer : pointers[id] = new WidgetPointer(id);

    internal static void Update()
    {
        if (Touchscreen.Touches.Count > 0)
            FollowTouches();
        else
            FollowMouse();
        CurrentTouch = null;
        SendKeys();
    }

    private static void FollowTouches()
    {
        hover.Follow(null);
        foreach (var touch in Touchscreen.Touches)
        {
            var pointer = CurrentTouch = Pointer(touch.FingerId);
            pointer.MoveTo(touch.Position, WidgetCamera.Pick(touch.Position));
            if (!pointer.IsDown)
                pointer.Press();
            pointer.ClickCancelled |= touch.Phase == TouchPhase.Canceled;
            if (touch.IsOver)
                Release(pointer);
        }
    }

    private static void FollowMouse()
    {
        var hit = WidgetCamera.Pick(Mouse.Position);
        var anyDown = false;
        for (var i = 0; i < Buttons.Length; i++)
        {
            CurrentTouch = Pointer(WidgetPointer.LeftButton - i);
            CurrentTouch.MoveTo(Mouse.Position, hit);
            anyDown |= CurrentTouch.IsDown;
        }

        // While a button is held, nothing new lights up, but what was pressed still hears that the mouse left.
        CurrentTouch = Pointer(WidgetPointer.LeftButton);
        if (Mouse.Movement != default)
            hover.MouseMoved();
        hover.Follow(anyDown && hit?.Target != Hovered ? null : hit);
        if (Mouse.Wheel != 0f)
        {
            hover.HideTooltip();
            hit?.Target.SendMessage(WidgetMessages.Scroll, Mouse.Wheel);
        }
        for (var i = 0; i < Buttons.Length; i++)
            FollowButton(Pointer(WidgetPointer.LeftButton - i), Buttons[i]);
    }

    private static void FollowButton(WidgetPointer pointer, MouseButton button)
    {
        CurrentTouch = pointer;
        if (pointer.IsDown && Mouse.WentUp(button))
            Release(pointer);
        if (!pointer.IsDown && Mouse.WentDown(button))
        {
            hover.Silence();
            pointer.Press();
        }
        if (pointer.IsDown && !Mouse.IsHeld(button))
            Release(pointer);
    }

    private static void Release(WidgetPointer pointer)
    {
        var pressed = pointer.Pressed;
        pointer.Release();
        Released?.Invoke(pressed);
        if (pressed == Hovered)
            Hovered?.SendMessage(WidgetMessages.Hover, true);
    }

    private static void SendKeys()
    {
        if (Selected is { ActiveInHierarchy: false })
            selected = null;
        wasTyping = Keyboard.IsComposing;
        // A focused control that lies covered, as under a dialog, cannot be clicked by its key, so the key is left to the bindings.
        wasNavigating =
            Selected is { } focused && focused.GetComponent<KeyNavigation>() is { HasFocus: true } && WidgetCamera.CanReach(focused);
        taken.Clear();
        if (Selected is not { } target || !WidgetCamera.Accepts(target))
            return;

        if (Keyboard.Strokes.Length > 0)
        {
            foreach (var taker in target.GetComponents(keyTakers))
            {
                foreach (var stroke in Keyboard.Strokes)
                {
                    if (stroke.Key != Key.None && taker.Takes(stroke.Key))
                        taken.Add(stroke.Key);
                }
            }
            keyTakers.Clear();
        }

        if (Keyboard.TypedText.Length > 0)
            target.SendMessage(WidgetMessages.Input, Keyboard.TypedText);
        foreach (var stroke in Keyboard.Strokes)
            if (stroke.Key != Key.None && Selected == target)
                target.SendMessage(WidgetMessages.Key, stroke.Key);
    }
}
