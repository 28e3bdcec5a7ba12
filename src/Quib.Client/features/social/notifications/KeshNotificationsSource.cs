using System.Collections.ObjectModel;

namespace fhw.core.notifications;

/// <summary>The inbox that the server keeps for the account, for the length of one session.</summary>
public class KeshNotificationsSource : VersionedModel, INotificationsSource
{
    public static readonly Predicate<Notification> ALWAYS_AUTO_ACKNOWLEDGE = _ => true;
    public static readonly Predicate<Notification> NEVER_AUTO_ACKNOWLEDGE = _ => false;

    private readonly SessionProvider provider;
    private readonly Predicate<Notification> autoAcknowledge;
    private readonly List<Notification> writableAll = [];

    // What callers get: a view of the kept list that they cannot change.
    private readonly ReadOnlyCollection<Notification> readonlyAll;
    private readonly HashSet<NotificationID> processedNotifications = [];
    private bool loading;

    public KeshNotificationsSource(SessionProvider provider)
        : this(provider, ALWAYS_AUTO_ACKNOWLEDGE) { }

    public KeshNotificationsSource(SessionProvider provider, Predicate<Notification>? autoAcknowledge)
    {
        this.provider = provider;
        readonlyAll = writableAll.AsReadOnly();
        this.autoAcknowledge = autoAcknowledge ?? NEVER_AUTO_ACKNOWLEDGE;
        provider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        provider.AddListener<NotificationsRequested>(onInbox);
        provider.AddListener<NotificationsRequestFailed>(onInboxFailed);
        provider.AddListener<Notification>(onNotification);
    }

    public bool Initialized { get; private set; }
    public bool Failed { get; private set; }
    public IReadOnlyList<Notification> All =>
        Initialized ? readonlyAll : throw new InvalidOperationException("The notifications have not arrived yet.");

    private List<Notification> inbox =>
        Initialized ? writableAll : throw new InvalidOperationException("The notifications have not arrived yet.");

    public void Request()
    {
        if (Initialized || loading)
            return;
        provider.Write(new GetNotifications());
        (loading, Failed) = (true, false);
        markDirty();
    }

    public void Acknowledge(Notification notification)
    {
        if (!inbox.Remove(notification))
            return;
        provider.Write(new AcknowledgeNotification(notification.NotificationID));
        markDirty();
    }

    public void AcknowledgeAll()
    {
        if (inbox.Count == 0)
            return;
        inbox.Clear();
        provider.WriteSimpleMessage(SocialWire.AcknowledgeAllNotifications);
        markDirty();
    }

    protected virtual void postHandle(NotificationsRequested message) { }

    private void onInbox(NotificationsRequested message)
    {
        // The source of an earlier sign-in listens until it is collected; the answer is not meant for it.
        if (!loading && !Initialized)
            return;
        foreach (var notification in message.NotificationList ?? [])
            take(notification);
        (loading, Initialized) = (false, true);
        markDirty();
        postHandle(message);
    }

    // No inbox follows: the wait ends, so that the inbox can be asked for again.
    private void onInboxFailed()
    {
        if (!loading)
            return;
        (loading, Failed) = (false, true);
        markDirty();
    }

    private void onNotification(Notification notification)
    {
        if (Initialized && take(notification))
            markDirty();
    }

    private bool take(Notification notification)
    {
        if (autoAcknowledge(notification))
        {
            provider.Write(new AcknowledgeNotification(notification.NotificationID));
            return false;
        }
        if (!processedNotifications.Add(notification.NotificationID))
        {
            Log.Warning($"Notification {notification.NotificationID} ({notification.NotificationType}) has arrived before.");
            return false;
        }
        writableAll.Add(notification);
        return true;
    }

    /// <summary>
    /// Stops hearing the session, for an inbox that the next sign-in's has replaced: it neither keeps taking that session's notifications
    /// nor leaves its listeners behind for the session to find dead.
    /// </summary>
    public virtual void Release()
    {
        provider.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
        provider.RemoveListener<NotificationsRequested>(onInbox);
        provider.RemoveListener<NotificationsRequestFailed>(onInboxFailed);
        provider.RemoveListener<Notification>(onNotification);
    }

    private void onDisconnected()
    {
        writableAll.Clear();
        processedNotifications.Clear();
        (loading, Initialized, Failed) = (false, false, false);
        markDirty();
    }
}
