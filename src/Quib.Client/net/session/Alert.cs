namespace fhw.core.keshServer;

/// <summary>A notice for the player from the networking layer, with the text of its one button.</summary>
public abstract class Alert(LocalizedString message, LocalizedString confirm)
{
    public LocalizedString Message { get; } = message;
    public LocalizedString Confirm { get; } = confirm;
}
