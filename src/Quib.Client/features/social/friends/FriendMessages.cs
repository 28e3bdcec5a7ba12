namespace fhw.core.social.messages.incoming;

/// <summary>Everyone whom the player has befriended, invited or blocked.</summary>
public sealed class FriendRoster : NetworkMessageEvent
{
    [JsonName]
    public FriendRosterEntry[]? Roster;
}

/// <summary>A player became a friend, or was invited.</summary>
public sealed class FriendAdded : NetworkMessageEvent
{
    [JsonName]
    public FriendRosterEntry Friend;
}

/// <summary>A friendship has ended.</summary>
public sealed class FriendRemoved : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;
}

/// <summary>The player has blocked someone.</summary>
public sealed class FriendBlocked : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;
}

/// <summary>A block was lifted.</summary>
public sealed class FriendUnblocked : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;
}

/// <summary>An invitation was turned down.</summary>
public sealed class FriendDeclined : NetworkMessageEvent
{
    [JsonName]
    public ChatUserInfo Friend;
}

/// <summary>A friend came, went or began a game.</summary>
public sealed class FriendPresence : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public string Presence;
}

/// <summary>Someone invites the player. It arrives inside a notification.</summary>
public sealed class FriendInvitation : NetworkMessageEvent
{
    [JsonName]
    public ChatUserInfo Friend;
}

/// <summary>A friend request of the player's has failed.</summary>
public sealed class FriendError : NetworkMessageEvent
{
    [JsonName("msg")]
    public LocalizableText Message;

    public override string ToString() => $"FriendError[{Message.ID}: {Message.DisplayText}]";
}
