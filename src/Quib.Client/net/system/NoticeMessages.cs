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

/// <summary>A notice for the sign-in screen, in every language.</summary>
public sealed class SystemMessageULB : NetworkMessageEvent
{
    [JsonName]
    public SystemMessageTexts Message;
}
