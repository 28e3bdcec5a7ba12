namespace fhw.core.input;

/// <summary>A shortcut for a control, which reports whether the control could take it.</summary>
public abstract class ControlShortcut : RegisterGlobalInputFunction
{
    [Authored]
    public WiredEvent onSuccessEvent = new();

    [Authored]
    public WiredEvent onFailureEvent = new();

    protected override void onSuccess() => onSuccessEvent.Invoke();

    protected override void onFailure() => onFailureEvent.Invoke();
}

/// <summary>Clicks a button when an input id is pressed.</summary>
public sealed class TryClickButtonOnInput : ControlShortcut
{
    [Authored]
    public CanvasButton button = null!;

    [Authored]
    public bool ignoreInteractable;

    /// <summary>Refuses a button that could not be selected, such as one outside the active context.</summary>
    [Authored]
    public bool checkIfValidSelectable;

    protected override bool canExecuteFunction() =>
        button is { Exists: true, IsActiveAndEnabled: true }
        && (button.Interactable || ignoreInteractable)
        && (!checkIfValidSelectable || EventSystem.Current.IsSelectionAllowed(button));

    protected override void executeFunction() => button.Clicked.Invoke();
}

/// <summary>Flips a toggle when an input id is pressed.</summary>
public sealed class TryFlipToggleOnInput : ControlShortcut
{
    [Authored]
    public CanvasToggle toggle = null!;

    protected override bool canExecuteFunction() => toggle is { Exists: true, IsActiveAndEnabled: true, Interactable: true };

    protected override void executeFunction() => toggle.IsOn = !toggle.IsOn;
}
