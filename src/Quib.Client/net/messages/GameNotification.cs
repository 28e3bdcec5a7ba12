namespace fhw.core.keshServer.messages;

/// <summary>Something the player is told about; it is activated at most once and consumed at most once.</summary>
public class GameNotification(Guid id, string? title, string? text, NetworkNotificationMessage.NotificationType behaviorType)
{
    public Guid ID { get; set; } = id;
    public string? Title { get; set; } = title;
    public string? Text { get; set; } = text;
    public NetworkNotificationMessage.NotificationType BehaviorType { get; set; } = behaviorType;
    public bool Consumed { get; private set; }
    public bool Activated { get; private set; }

    public void Consume()
    {
        if (Consumed)
            return;

        Consumed = true;
        this.DispatchEvent(new ConsumeEvent());
    }

    public virtual void Activate()
    {
        if (Activated)
            return;

        Activated = true;
        this.DispatchEvent(new ActivateEvent());
    }

    /// <summary>The notification has been dealt with.</summary>
    public sealed class ConsumeEvent : FHWEvent;

    /// <summary>The player has acted on the notification.</summary>
    public sealed class ActivateEvent : FHWEvent;
}
