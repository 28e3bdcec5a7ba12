namespace fhw.core.keshServer.messages;

/// <summary>The account has signed in for the first time.</summary>
public sealed class FirstLoginEverMessage : NetworkMessageEvent;

/// <summary>The account has changed.</summary>
public sealed class AccountUpdated : NetworkMessageEvent
{
    [JsonName]
    public SerializableAccount Account;
}

/// <summary>An announcement to show in a dialog.</summary>
public sealed class SystemMessage : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Message;
}

/// <summary>An announcement with variables in its text.</summary>
public sealed class LocalizedSystemMessage : NetworkMessageEvent
{
    [JsonName]
    public LocalizableTextVariables Message;
}

/// <summary>The decks that hold the items of the player's avatars.</summary>
public sealed class OnlineAvatarDecksFound : NetworkMessageEvent
{
    [JsonName]
    public DeckRecord[] Decks;
}
