namespace fhw.core.notifications;

/// <summary>Asks for the notifications that the account has not acknowledged.</summary>
[FhwJsonMessage]
public sealed class GetNotifications;

/// <summary>The account's inbox.</summary>
public sealed class NotificationsRequested : NetworkMessageEvent
{
    [JsonName]
    public Notification[]? NotificationList;
}

/// <summary>The server could not give the account's inbox: none follows.</summary>
public sealed class NotificationsRequestFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>Takes a notification out of the inbox.</summary>
[FhwJsonMessage]
public sealed class AcknowledgeNotification(NotificationID notificationID)
{
    [JsonName]
    public NotificationID NotificationID = notificationID;
}

/// <summary>Tells the server where to push notifications.</summary>
[FhwJsonMessage]
public sealed class RegisterDeviceForPushNotifications(string deviceType, string deviceID)
{
    [JsonName]
    public string DeviceType = deviceType;

    [JsonName]
    public string DeviceID = deviceID;
}
