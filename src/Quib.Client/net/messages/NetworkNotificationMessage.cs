namespace fhw.core.keshServer.messages;

/// <summary>A message from the server that is also shown as a notification.</summary>
public abstract class NetworkNotificationMessage : NetworkMessageEvent
{
    protected GameNotification? notification;

    /// <summary>How a notification is shown.</summary>
    public enum NotificationType
    {
        Unknown,
        AutoAcknowledge,
        NoPopup,
        Normal,
    }

    public NotificationType BehaviorType { get; set; }

    public virtual void SetNotification(GameNotification? value) => notification = value;

    public void Consume() => (notification ?? throw new InvalidOperationException($"{MessageName} carries no notification.")).Consume();
}
