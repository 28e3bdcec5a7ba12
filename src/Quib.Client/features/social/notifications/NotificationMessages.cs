namespace fhw.core.keshServer.messages;

/// <summary>How the server would like a notification to be shown.</summary>
public enum NotificationTypes
{
    Normal,
    AutoAcknowledge,
    NoPopup,
}

/// <summary>A message, wrapped as JSON text, that the server keeps sending until the player has acknowledged it.</summary>
public sealed class Notification : NetworkMessageEvent
{
    [JsonName]
    public NotificationID NotificationID;

    [JsonName]
    public NotificationTypes? NotificationType;

    public Notification(NotificationID notificationID, NotificationTypes? notificationType, string payload) =>
        (NotificationID, NotificationType, RawPayload) = (notificationID, notificationType, payload);

    [JsonName("payload")]
    public string? RawPayload
    {
        get;
        private set
        {
            field = value;
            Payload = JSON.Deserialize(value) as NetworkMessageEvent;
            if (Payload is null)
                Log.Error($"The payload of a notification is no message: {value}");
        }
    }

    public NetworkMessageEvent? Payload { get; private set; }
}
