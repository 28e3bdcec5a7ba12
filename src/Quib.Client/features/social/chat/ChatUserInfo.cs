namespace fhw.core.chat.serialization;

/// <summary>A player as chat and the friend lists know them.</summary>
public class ChatUserInfo
{
    [JsonName]
    public AccountID AccountID = null!;

    [JsonName]
    public string DisplayName = "";
}
