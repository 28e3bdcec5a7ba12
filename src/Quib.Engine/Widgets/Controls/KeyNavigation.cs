using Quib.Engine.Input;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Moves the selection between controls with the arrow keys and Tab, skipping disabled ones, and clicks with a submit key or Space.
/// </summary>
public sealed class KeyNavigation : Behaviour
{
    [Authored]
    public bool StartsSelected;

    [Authored(Optional = true)]
    public KeyNavigation? Up;

    [Authored(Optional = true)]
    public KeyNavigation? Down;

    [Authored(Optional = true)]
    public KeyNavigation? Left;

    [Authored(Optional = true)]
    public KeyNavigation? Right;

    /// <summary>Whether the control was selected other than by a pointer. It then looks hovered.</summary>
    public bool HasFocus { get; private set; }

    private bool IsUsable => IsActiveAndEnabled && GetComponent<Collider>() is not { Enabled: false };

    internal static bool IsSubmit(Key key) => key == Key.Space || WidgetInput.CurrentCamera?.SubmitKeys.Contains(key) == true;

    protected override void OnStart()
    {
        if (StartsSelected)
            WidgetInput.Selected = SceneObject;
    }

    private void OnSelect(bool isSelected)
    {
        var focus = Enabled && isSelected && WidgetInput.CurrentTouch is null;
        if (focus != HasFocus)
            SceneObject.SendMessage(WidgetMessages.Hover, (HasFocus = focus) || WidgetInput.Hovered == SceneObject);
    }

    private void OnKey(Key key)
    {
        // A text field keeps every key but Tab, and an open menu keeps them all.
        if (!Enabled || (Keyboard.IsComposing && key != Key.Tab) || (GetComponent<PopupList>() is { IsOpen: true } && !IsSubmit(key)))
            return;
        if (IsSubmit(key) && HasFocus && Keyboard.WentDown(key) && WidgetCamera.CanReach(SceneObject))
            WidgetInput.Click(SceneObject);

        var seen = new HashSet<KeyNavigation> { this };
        for (var next = Neighbour(key); next is not null && seen.Add(next); next = next.Neighbour(key))
        {
            if (!next.IsUsable)
                continue;
            WidgetInput.Selected = next.SceneObject;
            return;
        }
    }

    private KeyNavigation? Neighbour(Key key) =>
        key switch
        {
            Key.Up => Up,
            Key.Down => Down,
            Key.Left => Left,
            Key.Right => Right,
            Key.Tab => Keyboard.Shift ? Left ?? Up : Right ?? Down,
            _ => null,
        };
}
