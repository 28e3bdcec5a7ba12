namespace fhw.core.util;

/// <summary>Raises the events that are wired for the platform the game runs on.</summary>
public class EventsForApplicationPlatform : Behaviour
{
    [Authored]
    public List<EventForApplicationPlatform> eventsByPlatform = [];

    public void PerformEvents()
    {
        var platform = Device.Platform;
        foreach (var entry in eventsByPlatform.Where(entry => entry.ApplicationPlatform == platform))
            entry.Event.Invoke();
    }
}

/// <summary>What to do on one platform.</summary>
[Authored]
public class EventForApplicationPlatform
{
    [Authored]
    public PlatformKind ApplicationPlatform;

    [Authored]
    public WiredEvent Event = new();
}
