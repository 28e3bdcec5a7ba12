namespace jux.tutorial;

/// <summary>A line of banter from the opponent, shown as a chat bubble.</summary>
public sealed class ShowBanter : ClientAction
{
    [JsonName("text")]
    public LocalizableText? Text;

    [JsonName("title")]
    public LocalizableText? Title;

    [JsonName("handle")]
    public PopupID? Handle;
}

/// <summary>Hides the tutorial text.</summary>
public sealed class HidePopup : ClientAction
{
    [JsonName("handle")]
    public PopupID? Handle;
}

/// <summary>Covers the screen with a tutorial picture.</summary>
public sealed class ShowScreenOverlay : ClientAction
{
    [JsonName("resourceName")]
    public string? ResourceName;
}

/// <summary>Takes the tutorial picture away.</summary>
public sealed class HideScreenOverlay : ClientAction;

/// <summary>Stops idle cards from nudging the player.</summary>
public sealed class DisableReminders : ClientAction;

/// <summary>Points the ability menu's arrow at one ability.</summary>
public sealed class ShowAbilityMenuArrow : ClientAction
{
    [JsonName("abilityID")]
    public AbilityID? AbilityID;
}

/// <summary>Holds the script until the player has opened and closed the zoom of a card.</summary>
public sealed class RequirePileZoom : ClientAction
{
    [JsonName("entityID")]
    public EntityID? EntityID;
}
