namespace jux.socialv2.messages;

/// <summary>A line in one of the server's rooms.</summary>
public sealed class NotifyChat : NetworkMessageEvent
{
    [JsonName]
    public string RoomID = "";

    [JsonName]
    public ChatUserInfo UserInfo = null!;

    [JsonName]
    public string Message = "";
}

/// <summary>A line in the chat of a match.</summary>
public sealed class NotifyGameChat : NetworkMessageEvent
{
    [JsonName]
    public string GameID = "";

    [JsonName]
    public ChatUserInfo UserInfo = null!;

    [JsonName]
    public string Message = "";
}

/// <summary>A line in the chat of the tournament being played.</summary>
public sealed class NotifyActiveTournamentChat : NetworkMessageEvent
{
    [JsonName]
    public string ActiveTournamentID = "";

    [JsonName]
    public ChatUserInfo UserInfo = null!;

    [JsonName]
    public string Message = "";
}

/// <summary>A line in the chat of a tournament's queue.</summary>
public sealed class NotifyTournamentQueueChat : NetworkMessageEvent
{
    [JsonName]
    public string TournamentID = "";

    [JsonName]
    public ChatUserInfo UserInfo = null!;

    [JsonName]
    public string Message = "";
}

/// <summary>A line between two players, which both of them receive.</summary>
public sealed class NotifyPrivateChat : NetworkMessageEvent
{
    [JsonName]
    public ChatUserInfo UserInfo = null!;

    [JsonName]
    public ChatUserInfo ToUserInfo = null!;

    [JsonName]
    public string Message = "";

    /// <summary>What the line is for; the game's own panel sends lines without one.</summary>
    [JsonName]
    public string Purpose = "";

    [JsonName]
    public bool TargetWasOnline;
}

/// <summary>Someone has come into a room.</summary>
public sealed class NotifyJoin : NetworkMessageEvent
{
    [JsonName]
    public string RoomID = "";

    [JsonName]
    public ChatUserInfo UserInfo = null!;
}

/// <summary>Someone has left a room.</summary>
public sealed class NotifyLeave : NetworkMessageEvent
{
    [JsonName]
    public string RoomID = "";

    [JsonName]
    public AccountID AccountID = null!;
}

/// <summary>A line could not be carried.</summary>
public sealed class ChatPartnerError : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Reason = null!;
}
