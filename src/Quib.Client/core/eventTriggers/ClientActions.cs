namespace fhw.core.eventTriggers.clientActions;

/// <summary>One step of a scripted response. The member "name" names the kind; the game's responder turns it into a command.</summary>
[TypeHinting(ClientEvent.HintKey)]
public abstract class ClientAction
{
    public override string ToString() => GetType().Name;
}

/// <summary>Installs a further response.</summary>
public sealed class InstallEventResponse : ClientAction
{
    [JsonName("eventResponse")]
    public ClientEventResponse? EventResponse;
}

/// <summary>Removes a response by its handle.</summary>
public sealed class UninstallEventResponse : ClientAction
{
    [JsonName("handle")]
    public ClientEventResponseID? Handle;
}

/// <summary>Denies the trigger being answered, so that the player's input is dropped.</summary>
public sealed class NopBlock : ClientAction;

/// <summary>Shows a tutorial text; a blocking one holds the script until the player presses.</summary>
public sealed class ShowPopup : ClientAction
{
    [JsonName("text")]
    public LocalizableText? Text;

    [JsonName("title")]
    public LocalizableText? Title;

    [JsonName("instructionString")]
    public LocalizableText? InstructionString;

    [JsonName("handle")]
    public PopupID? Handle;

    [JsonName("blocking")]
    public bool Blocking;

    [JsonName("modal")]
    public bool Modal;
}

/// <summary>Points arrows at cards, all under one handle.</summary>
public sealed class ShowArrow : ClientAction
{
    [JsonName("entityIDs")]
    public EntityID[]? EntityIDList;

    [JsonName("handle")]
    public ArrowID? Handle;

    [JsonName("additionalParams")]
    public string? AdditionalParams;

    [JsonName("label")]
    public LocalizableText? Label;

    [JsonName("waitMilliseconds")]
    public long WaitMilliseconds;

    [JsonName("kwargs")]
    public Dictionary<string, string>? KwargsMap;

    public IReadOnlyList<EntityID> EntityIDs => EntityIDList ?? [];

    public IReadOnlyDictionary<string, string> Kwargs => KwargsMap ?? [];
}

/// <summary>Takes away the arrows of a handle.</summary>
public sealed class HideArrow : ClientAction
{
    [JsonName("handle")]
    public ArrowID? Handle;
}

/// <summary>Tells the player briefly that this is not what the tutorial asked for.</summary>
public sealed class FailFeedback : ClientAction
{
    [JsonName("text")]
    public LocalizableText? Text;
}

/// <summary>Sends an analytics event.</summary>
public sealed class LogToAnalytics : ClientAction
{
    [JsonName("kontagentName")]
    public string? KontagentName;

    [JsonName("s1")]
    public string? S1;

    [JsonName("s2")]
    public string? S2;

    [JsonName("s3")]
    public string? S3;
}

/// <summary>Opens the zoom of a card; this client leaves zooming to the player.</summary>
public sealed class ForceZoomEntity : ClientAction
{
    [JsonName("entityID")]
    public EntityID? EntityID;
}

/// <summary>Closes the zoom of a card; this client leaves zooming to the player.</summary>
public sealed class ForceUnzoomEntity : ClientAction
{
    [JsonName("entityID")]
    public EntityID? EntityID;
}

/// <summary>Marks a card; this client shows no such marks.</summary>
public sealed class SetIndicator : ClientAction
{
    [JsonName("entityID")]
    public EntityID? EntityID;

    [JsonName("indicator")]
    public string? Indicator;

    [JsonName("value")]
    public bool Value;
}

/// <summary>Plays a spoken line; this client has none.</summary>
public sealed class Voiceover : ClientAction
{
    [JsonName("voFile")]
    public string? VoFile;

    [JsonName("blocking")]
    public bool Blocking;
}

/// <summary>Waits for the pointer; this client does not wait.</summary>
public sealed class WaitForMouse : ClientAction;
