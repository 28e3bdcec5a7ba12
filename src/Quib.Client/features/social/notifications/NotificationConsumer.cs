namespace jux.socialv2;

/// <summary>Runs the command of each unseen notification of one kind, one after the other, while its scene is shown.</summary>
public class NotificationConsumer : Behaviour
{
    /// <summary>The message name of the payloads to take.</summary>
    [Authored]
    public string NotificationType = null!;

    /// <summary>
    /// Holds back while a pack or treasure box is being opened. The consumer of openings themselves must not, or the first opening
    /// would wait on itself.
    /// </summary>
    [Authored]
    public bool BlockOnProductOpening = true;

    private Notifications notifications = null!;
    private QuibViewedNotifications viewedNotifications = null!;
    private ulong cachedNotificationsVersion;
    private bool processing;

    public Notification? GetNextUnseenNotificationByType() =>
        notifications.Initialized
            ? notifications.All.FirstOrDefault(held =>
                held.Payload?.MessageName == NotificationType && !viewedNotifications.AlreadyViewed(held)
            )
            : null;

    protected virtual void init() { }

    protected virtual bool canCurrentlyConsumeNotifications() => !processing;

    protected override void OnStart()
    {
        Finder.FindOrThrow(out notifications);
        Finder.FindOrThrow(out viewedNotifications);
        init();
    }

    protected override void OnFrame()
    {
        if (canCurrentlyConsumeNotifications() && notifications.Initialized && notifications.Version != cachedNotificationsVersion)
            StartRoutine(consume());
    }

    private IEnumerator consume()
    {
        processing = true;
        while (GetNextUnseenNotificationByType() is { } next)
        {
            viewedNotifications.MarkViewed(next);
            if (Finder.TryFind<ProductOpeningProvider>() is { } opening)
            {
                while (opening.BlockNotificationDisplay || (BlockOnProductOpening && opening.InProductOpeningSequence))
                    yield return null;
            }
            yield return NotificationCommandMap.GetCommandByNotification(next);
        }
        cachedNotificationsVersion = notifications.Version;
        processing = false;
    }
}
