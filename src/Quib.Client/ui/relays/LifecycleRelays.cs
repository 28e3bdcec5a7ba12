namespace fhw.core.ui;

/// <summary>Raises a wired event when it is created.</summary>
public sealed class EventsOnCreate : Behaviour
{
    [Authored]
    public WiredEvent OnCreateEvent = new();

    protected override void OnCreate() => OnCreateEvent.Invoke();
}

/// <summary>Raises a wired event when it starts.</summary>
public sealed class EventsOnStart : Behaviour
{
    [Authored]
    public WiredEvent OnStartEvent = new();

    protected override void OnStart() => OnStartEvent.Invoke();
}

/// <summary>Raises a wired event when it is enabled.</summary>
public sealed class EventsOnEnabled : Behaviour
{
    [Authored]
    public WiredEvent OnEnabledEvent = new();

    protected override void OnEnabled() => OnEnabledEvent.Invoke();
}

/// <summary>Raises a wired event when it is disabled.</summary>
public sealed class EventsOnDisabled : Behaviour
{
    [Authored]
    public WiredEvent OnDisabledEvent = new();

    protected override void OnDisabled() => OnDisabledEvent.Invoke();
}

/// <summary>Raises a wired event when it is destroyed.</summary>
public sealed class EventsOnDestroyed : Behaviour
{
    [Authored]
    public WiredEvent OnDestroyedEvent = new();

    protected override void OnDestroyed() => OnDestroyedEvent.Invoke();
}
