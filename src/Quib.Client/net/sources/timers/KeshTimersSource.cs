/*
 * Holds the timers that the server creates, changes and deletes by message, and shows them as
 * read-only views. Each handler looks its timer up by ID and passes the change on to the
 * MutableTimer; only creating, deleting and disconnecting alter the set of timers.
 * CleanupListeners has to be called when the source is given up, or the session provider goes on
 * calling it.
 */
namespace fhw.core.timers;

/// <summary>Keeps the server's timers for the length of a session.</summary>
public sealed class KeshTimersSource : VersionedModel, ITimerSource
{
    private readonly SessionProvider sessionProvider;
    private readonly Dictionary<TimerID, MutableTimer> timers = [];
    /// <summary>
    /// Holds the same IDs as timers, so the two have to be changed together.
    /// </summary>
    private readonly Dictionary<TimerID, Timer> views = [];

    public KeshTimersSource(SessionProvider sessionProvider)
    {
        this.sessionProvider = sessionProvider;
        // Wraps views itself rather than a copy, so later changes show through All.
        All = new(views);
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.AddListener<AddDuration>(onAddDuration);
        sessionProvider.AddListener<CreateTimer>(onCreate);
        sessionProvider.AddListener<DeleteTimer>(onDelete);
        sessionProvider.AddListener<ResetTimer>(onReset);
        sessionProvider.AddListener<SetRate>(onSetRate);
        sessionProvider.AddListener<ChangeTimerEvent>(onChangeEvent);
    }

    public bool Initialized => sessionProvider.Initialized;
    public ReadOnlyDictionary<TimerID, Timer> All =>
        Initialized ? field : throw new InvalidOperationException("There are no timers without a session.");
    /// <summary>
    /// Beginning or losing a session changes what All gives, so the session's version counts here
    /// too.
    /// </summary>
    public override ulong Version => base.Version + sessionProvider.Version;

    public void CleanupListeners()
    {
        sessionProvider.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.RemoveListener<AddDuration>(onAddDuration);
        sessionProvider.RemoveListener<CreateTimer>(onCreate);
        sessionProvider.RemoveListener<DeleteTimer>(onDelete);
        sessionProvider.RemoveListener<ResetTimer>(onReset);
        sessionProvider.RemoveListener<SetRate>(onSetRate);
        sessionProvider.RemoveListener<ChangeTimerEvent>(onChangeEvent);
    }

    /// <summary>
    /// Gives null for an unknown ID, and the handlers then ignore the message.
    /// </summary>
    private MutableTimer? find(TimerID id) => timers.GetValueOrDefault(id);

    /// <summary>
    /// The message counts in milliseconds: 1500 adds one and a half seconds.
    /// </summary>
    private void onAddDuration(AddDuration message) => find(message.ID)?.AddDuration(TimeSpan.FromMilliseconds(message.AdditionalTime));

    private void onReset(ResetTimer message) => find(message.Timer.ID)?.Reset(message.Timer);

    private void onSetRate(SetRate message) => find(message.ID)?.SetRate(message.Rate, message.Timestamp);

    private void onChangeEvent(ChangeTimerEvent message) => find(message.ID)?.UpdateEvent(message.EventName, message.Remaining);

    private void onCreate(CreateTimer message)
    {
        if (find(message.NewTimer.ID) is { } known)
        {
            Log.Warning($"The timer {known.ID} was created twice.");
            // Resets the existing timer instead of replacing it, so the view already handed out
            // stays connected.
            known.Reset(message.NewTimer);
        }
        else if (Initialized)
        {
            // The server's clock is passed along with the timer's data, not the local one.
            var timer = new MutableTimer(message.NewTimer, sessionProvider.Session.ServerTimeNow);
            (timers[timer.ID], views[timer.ID]) = (timer, timer.AsReadOnly);
            markDirty();
        }
    }

    private void onDelete(DeleteTimer message)
    {
        if (timers.Remove(message.ID) && views.Remove(message.ID))
            markDirty();
    }

    private void onDisconnected()
    {
        // Without timers there is nothing to lose, so the model is not marked.
        if (timers.Count > 0)
            markDirty();
        timers.Clear();
        views.Clear();
    }
}
