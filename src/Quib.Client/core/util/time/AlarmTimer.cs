/*
 * Keeps the pending alarms in one dictionary by identifier, and each pass of OnFrame rings and
 * removes those whose due time has come. A lock on that dictionary guards setting, cancelling and
 * ringing alike. Callbacks run while it is held, so other threads that set or cancel alarms wait
 * until they return.
 */
namespace fhw.core.util;

/// <summary>One-shot alarms on the wall clock. Any thread may set or cancel one; they ring on the main thread.</summary>
public sealed class AlarmTimer : Behaviour
{
    private static AlarmTimer? instance;

    private readonly Dictionary<Guid, PendingAlarm> pendingCallbacks = [];

    public static AlarmTimer Instance => instance.StillExists() ? instance : instance = create();

    public Guid Callback(Action<Guid> callbackFunction, float secondsFromNow)
    {
        var id = Guid.NewGuid();
        lock (pendingCallbacks)
            pendingCallbacks[id] = new(Clock.UtcNow.AddSeconds(secondsFromNow), callbackFunction);
        return id;
    }

    public void CancelCallback(Guid id)
    {
        lock (pendingCallbacks)
            pendingCallbacks.Remove(id);
    }

    public void ClearAllCallbacks()
    {
        lock (pendingCallbacks)
            pendingCallbacks.Clear();
    }

    protected override void OnFrame()
    {
        var now = Clock.UtcNow;
        lock (pendingCallbacks)
        {
            // A copy, because a callback may set and cancel alarms.
            foreach (var id in pendingCallbacks.Keys.ToArray())
            {
                // Looked up again because an earlier callback in this pass may have cancelled it;
                // an alarm set during the pass waits for the next one.
                if (pendingCallbacks.TryGetValue(id, out var alarm) && alarm.DueTime <= now)
                {
                    // Removed before the call, so an alarm whose callback throws does not ring
                    // again.
                    pendingCallbacks.Remove(id);
                    alarm.Callback(id);
                }
            }
        }
    }

    private static AlarmTimer create()
    {
        var holder = SceneObject.Create(nameof(AlarmTimer));
        holder.KeepAcrossScenes();
        return holder.AddComponent<AlarmTimer>();
    }

    private readonly record struct PendingAlarm(DateTime DueTime, Action<Guid> Callback);
}
