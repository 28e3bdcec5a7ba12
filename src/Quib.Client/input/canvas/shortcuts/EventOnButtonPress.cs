namespace fhw.core.input;

/// <summary>Raises an event when an input axis is pressed or released, except while the player is typing.</summary>
public sealed class EventOnButtonPress : Behaviour
{
    private const float PressThreshold = 0.5f;

    [Authored]
    public bool OnDown;

    [Authored]
    public bool OnRelease = true;

    [Authored]
    public string ActionName = InputAxes.Cancel;

    [Authored]
    public WiredEvent<EventRecord> OnPress = new();

    public bool ButtonPressed =>
        EventSystem.Current is { } system
        && system.Selected?.GetComponent<InputField>() is null
        && InputAxes.Read(ActionName) >= PressThreshold;

    protected override void OnEnabled() => StartRoutine(watch());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator watch()
    {
        // A button that is already held does not count.
        while (ButtonPressed)
            yield return null;

        for (var wasPressed = false; Enabled; )
        {
            if (ButtonPressed != wasPressed)
            {
                wasPressed = !wasPressed;
                if ((wasPressed ? OnDown : OnRelease) && EventSystem.Current is { } system)
                    OnPress.Invoke(new MoveRecord(system));
            }

            yield return null;
        }
    }
}
