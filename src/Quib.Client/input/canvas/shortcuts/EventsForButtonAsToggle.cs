namespace fhw.core.input;

/// <summary>Flips a flag each time an input id is pressed, and reports it.</summary>
public sealed class EventsForButtonAsToggle : Behaviour
{
    [Authored]
    public string inputID = "";

    [Authored]
    public BoolEvent OnToggle = new();

    private bool toggleState;

    protected override void OnFrame()
    {
        if (EventSystem.Current?.GetComponent<InputDetector>()?.ButtonWasPressed(inputID) == true)
            OnToggle.Invoke(toggleState = !toggleState);
    }
}
