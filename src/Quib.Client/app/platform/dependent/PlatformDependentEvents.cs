namespace fhw.core.platform;

/// <summary>Raises the event of this platform.</summary>
public class PlatformDependentEvents : Behaviour
{
    [Authored]
    public Dictionary<uint, WiredEvent> PlatformEvents = [];

    [Authored]
    public bool AllowFallbackToDefault = true;

    public void Input_FirePlatformEvent() =>
        (
            AllowFallbackToDefault ? PlatformEvents.ForThisPlatform() : PlatformEvents.GetValueOrDefault(PlatformUtil.CurrentPlatform)
        )?.Invoke();
}

public sealed class PlatformEventsOnCreate : PlatformDependentEvents
{
    protected override void OnCreate() => Input_FirePlatformEvent();
}

public sealed class PlatformEventsOnStart : PlatformDependentEvents
{
    protected override void OnStart() => Input_FirePlatformEvent();
}
