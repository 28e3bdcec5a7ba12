namespace fhw.core.ui;

/// <summary>Lets a wired event write to the log.</summary>
public sealed class DebugOnEvent : Behaviour
{
    public void Event_DebugLog(string message) => Log.Info(message, this);

    public void Event_DebugWarning(string message) => Log.Warning(message, this);

    public void Event_DebugError(string message) => Log.Error(message, this);
}
