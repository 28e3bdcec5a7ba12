/*
 * Lets a scene wire different reactions for different platforms. The base class chooses and raises
 * one event when called, and the two subclasses make that call themselves, on creation or on
 * start.
 */
namespace fhw.core.platform;

/// <summary>An event for one platform.</summary>
public sealed class PlatformToEvent
{
    [PlatformProperty]
    public uint Platform;

    public WiredEvent PlatformEvent = new();
}

/// <summary>Raises the event of this platform.</summary>
public class PlatformDependentEvents : Behaviour
{
    [Authored]
    public List<PlatformToEvent> PlatformEvents = [];

    /// <summary>
    /// When false, a platform without an entry raises nothing.
    /// </summary>
    [Authored]
    public bool AllowFallbackToDefault = true;

    public void Input_FirePlatformEvent()
    {
        // The first entry for a platform wins, and later ones for it are ignored.
        var chosen =
            PlatformEvents.Find(entry => entry.Platform == PlatformUtil.CurrentPlatform)
            ?? (AllowFallbackToDefault ? PlatformEvents.Find(entry => entry.Platform == PlatformUtil.DefaultPlatform) : null);
        // With no entry chosen this passes silently.
        chosen?.PlatformEvent.Invoke();
    }
}

public sealed class PlatformEventsOnCreate : PlatformDependentEvents
{
    protected override void OnCreate() => Input_FirePlatformEvent();
}

public sealed class PlatformEventsOnStart : PlatformDependentEvents
{
    protected override void OnStart() => Input_FirePlatformEvent();
}
