using System.Diagnostics.CodeAnalysis;

namespace fhw.core.notifications;

/// <summary>Where the rest of the client reads and acknowledges notifications.</summary>
public sealed class Notifications : Behaviour, IVersionedModel
{
    private INotificationsSource? source;

    public bool Initialized => source?.Initialized ?? false;
    public bool Failed => source?.Failed ?? false;
    public ulong Version => source?.Version ?? 0;
    public IReadOnlyList<Notification> All => required.All;

    /// <summary>The inbox of this sign-in, none before the first.</summary>
    public INotificationsSource? Source => source;

    private INotificationsSource required => source ?? throw new InvalidOperationException("The notifications have no source yet.");

    public static Notifications Find() => Finder.FindOrThrow<Notifications>();

    /// <summary>Takes the inbox of a new sign-in; the one that it replaces is let go of its session.</summary>
    public void SetSource(INotificationsSource replacement)
    {
        if (!ReferenceEquals(source, replacement))
            (source as KeshNotificationsSource)?.Release();
        source = replacement;
    }

    public void Request() => required.Request();

    public bool TryGet(NotificationID id, [NotNullWhen(true)] out Notification? notification) =>
        (notification = All.FirstOrDefault(held => held.NotificationID == id)) is not null;

    public bool TryGet<T>([NotNullWhen(true)] out Notification? notification) =>
        (notification = All.FirstOrDefault(held => held.Payload is T)) is not null;

    public void Acknowledge(Notification notification) => required.Acknowledge(notification);

    public bool Acknowledge(NotificationID id) => acknowledgeFirst(held => held.NotificationID == id);

    /// <summary>Acknowledges the notification that carried this very object.</summary>
    public bool Acknowledge(object payload) => acknowledgeFirst(held => ReferenceEquals(held.Payload, payload));

    public void AcknowledgeAll() => required.AcknowledgeAll();

    private bool acknowledgeFirst(Func<Notification, bool> matches)
    {
        if (All.FirstOrDefault(matches) is not { } found)
            return false;
        Acknowledge(found);
        return true;
    }
}
