using Quib.Engine.Input;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>
/// Lets a key press the button on its object, as long as the mouse could, no text field has the focus and the selected object does
/// not keep the key to itself. Return stands for both enter keys.
/// </summary>
public sealed class KeyBinding : Behaviour
{
    [Authored]
    public Key Key = Key.Return;

    /// <summary>
    /// Whether the key presses the button also while a text field has the focus, as Escape cancels a form being filled in.
    /// </summary>
    [Authored]
    public bool WhileTyping;

    /// <summary>
    /// Where the key's click goes in place of the button's own object, which still decides whether the key can press at all: while
    /// a popup covers the button, say, the key presses nothing.
    /// </summary>
    [Authored(Optional = true)]
    public SceneObject? Presses;

    private bool held;
    private int liveSinceFrame;

    private Key OtherKey =>
        Key is Key.Return ? Key.KeypadEnter
        : Key is Key.KeypadEnter ? Key.Return
        : Key;

    private bool IsUsable => GetComponent<Collider>() is null ? WidgetCamera.Accepts(SceneObject) : WidgetCamera.CanReach(SceneObject);

    protected override void OnEnabled() => (held, liveSinceFrame) = (false, Clock.Frame);

    // The click comes with the release, so that one stroke cannot also press a button that it uncovers.
    protected override void OnFrame()
    {
        var wentDown = Keyboard.WentDown(Key) || Keyboard.WentDown(OtherKey);
        if (
            wentDown
            && Clock.Frame > liveSinceFrame
            && (WhileTyping || !WidgetInput.SelectedTakes(Key))
            && !WidgetInput.SelectedTook(Key)
            && !WidgetInput.SelectedTook(OtherKey)
            && IsUsable
        )
            SetHeld(true);
        if (!held || Keyboard.IsHeld(Key) || Keyboard.IsHeld(OtherKey))
            return;

        SetHeld(false);
        if (IsUsable)
            WidgetInput.Click(Presses ?? SceneObject);
    }

    private void SetHeld(bool down)
    {
        held = down;
        SceneObject.SendMessage(WidgetMessages.Press, down);
        SceneObject.SendMessage(WidgetMessages.LeftPress, down);
    }
}
