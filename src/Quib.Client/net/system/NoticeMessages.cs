namespace jux.app;

/// <summary>The message of the day.</summary>
public sealed class Motd : NetworkMessageEvent
{
    [JsonName("id")]
    public int MessageID;

    [JsonName]
    public LocaleKeyedText Title;

    [JsonName("text")]
    public LocaleKeyedText Message;
}

/// <summary>There is no message of the day.</summary>
public sealed class NoMotdSet : NetworkMessageEvent;
