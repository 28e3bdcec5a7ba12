/*
 * Keeps an on/off state that clicks, submits and code all change through IsOn, which consults the
 * group before turning off and has it turn off the others after turning on.
 */
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A check box, or in a group a radio button.</summary>
public class CanvasToggle : Selectable, IPointerClickTarget, ISubmitTarget
{
    /// <summary>Shown while the toggle is on.</summary>
    [Authored(Optional = true)]
    public Graphic? Mark;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<bool> Changed = new();

    private bool isOn;
    private ToggleGroup? group;

    [Authored]
    public bool IsOn
    {
        get => isOn;
        set
        {
            // The group can refuse only while this toggle is active and enabled; otherwise turning
            // off goes through.
            if (value == isOn || (!value && IsActiveAndEnabled && group?.MayTurnOff(this) == false))
                return;
            // Stored before the group and the listeners are called, so they already read the new
            // state.
            isOn = value;
            if (value)
                group?.TurnOffAllBut(this);
            Changed.Invoke(value);
        }
    }

    [Authored(Optional = true)]
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group = value;
            if (isOn && IsActiveAndEnabled)
                group?.TurnOffAllBut(this);
        }
    }

    public void OnPointerClick(PointerRecord pointer)
    {
        if (pointer.IsPrimary)
            OnSubmit(pointer);
    }

    public void OnSubmit(EventRecord record)
    {
        if (IsInteractable)
            IsOn = !isOn;
    }

    /// <summary>
    /// Assigning the group to itself reruns the setter, which skips the group while the toggle is
    /// inactive.
    /// </summary>
    protected override void OnEnabled() => Group = group;

    protected override void ShowValue() => Mark?.Enabled = isOn;
}
