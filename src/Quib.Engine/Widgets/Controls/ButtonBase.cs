using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>The looks of a button.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>Follows hover and press on its collider and shows the matching look. A button is disabled by disabling that collider.</summary>
public abstract class ButtonBase : Behaviour
{
    /// <summary>Raised by the left button, a finger or a key.</summary>
    [Authored]
    public WiredEvent Clicked = new();

    private bool hovered;
    private ButtonLook? shown;

    public bool IsEnabled
    {
        get => GetComponent<Collider>() is { Enabled: true };
        set
        {
            RequireComponent<Collider>().Enabled = value;
            if (!value)
                LosePress();
            OnFrame();
        }
    }

    public bool IsPressed { get; private set; }

    /// <summary>Whether the button has something to say on a long press.</summary>
    public bool HasTooltip { get; set; }

    /// <summary>Whether the button, while disabled, stands pressed rather than greyed: the current one of a row of choices.</summary>
    public bool HeldDown
    {
        get;
        set
        {
            field = value;
            OnFrame();
        }
    }

    public ButtonLook Look =>
        !IsEnabled ? (HeldDown ? ButtonLook.Pressed : ButtonLook.Disabled)
        : IsPressed ? ButtonLook.Pressed
        : hovered ? ButtonLook.Hover
        : ButtonLook.Normal;

    /// <summary>Shows the current look again, for when what it consists of was changed.</summary>
    public void UpdateLook() => Show((shown = Look).Value);

    protected abstract void Show(ButtonLook look);

    protected override void OnEnabled() => UpdateLook();

    protected override void OnDisabled()
    {
        hovered = false;
        LosePress();
    }

    /// <summary>
    /// A button hidden or disabled under a press has lost it: let go once it is back, the press clicks nothing, as what the button
    /// offers may have changed meanwhile.
    /// </summary>
    private void LosePress()
    {
        if (IsPressed)
            WidgetInput.CancelClicksOn(SceneObject);
        IsPressed = false;
    }

    // Only a change is shown, so that others may put a look of their own on the button in between.
    protected override void OnFrame()
    {
        if (Enabled && shown != Look)
            UpdateLook();
    }

    private void OnHover(bool isOver)
    {
        hovered = isOver;
        OnFrame();
    }

    private void OnLeftPress(bool isDown)
    {
        IsPressed = isDown;
        OnFrame();
    }

    private void OnLeftClick()
    {
        if (Enabled && IsEnabled)
            Clicked.Invoke();
    }
}
