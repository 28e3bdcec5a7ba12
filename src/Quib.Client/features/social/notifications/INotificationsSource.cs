namespace fhw.core.notifications;

/// <summary>An inbox of notifications.</summary>
public interface INotificationsSource : IVersionedModel
{
    bool Initialized { get; }
    IReadOnlyList<Notification> All { get; }

    void Acknowledge(Notification notification);
    void AcknowledgeAll();
    void Request();
}
