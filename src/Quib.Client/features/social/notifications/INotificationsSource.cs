namespace fhw.core.notifications;

/// <summary>An inbox of notifications.</summary>
public interface INotificationsSource : IVersionedModel
{
    bool Initialized { get; }

    /// <summary>The server could not give the inbox when last asked: it may be asked for again.</summary>
    bool Failed { get; }
    IReadOnlyList<Notification> All { get; }

    void Acknowledge(Notification notification);
    void AcknowledgeAll();
    void Request();
}
