namespace jux.ui;

/// <summary>Raises the event of the desktop, on which the game runs; scenes wire what that platform does.</summary>
public sealed class SwitchEventsForArchitecture : Behaviour
{
    [Authored]
    public WiredEvent pcEvent = new();

    public void Event_FireEvent() => pcEvent.Invoke();
}
