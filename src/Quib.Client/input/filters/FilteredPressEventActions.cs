using fhw.core.conditions;

namespace fhw.core.input;

/// <summary>Checks every press that starts or ends, anywhere, against filters and fires a success or a fail event.</summary>
public sealed class FilteredPressEventActions : EventConditions<Press, PressFilter>
{
    [Authored]
    public bool handlePressEnd = true;

    [Authored]
    public bool handlePressStart = true;

    [Authored(Optional = true)]
    public InputManager? inputManager;

    public void CheckPress(PressEvent evt)
    {
        if (IsActiveAndEnabled && (evt is PressStartedEvent ? handlePressStart : handlePressEnd))
            CheckConditions(evt.Press);
    }

    protected override void OnEnabled()
    {
        inputManager = inputManager.OrNull() ?? InputManager.Find();
        inputManager.AddListener<PressEvent>(CheckPress);
    }

    protected override void OnDisabled() => inputManager.RemoveListener<PressEvent>(CheckPress);
}
