namespace jux.socialv2;

/// <summary>Whether the current chat is that of a match.</summary>
public enum ChatMode
{
    Playmat,
    Nonplaymat,
}

/// <summary>The kinds of chat room. The server lists those before <see cref="Game"/>; the client makes the others.</summary>
public enum RoomType
{
    Lobby = SocialWire.RoomTypes.Lobby,
    Tournament_Strategy,
    Battle_Challenge,
    Deck_Discussion,
    New_Players,
    Vexling_Fan_Chat,
    Trading_Post,
    Casual_Strategy,
    Team_Recruitement,
    Rules,
    Game,
    Private,
    Active_Tournament,
    Queue_Tournament,
}

/// <summary>One chat room; its id alone identifies it.</summary>
public sealed class ChatRoomInfo
{
    [JsonName]
    public string RoomID;

    [JsonName]
    public string DisplayName;

    [JsonName]
    public RoomType RoomType;

    /// <summary>The partner of a private room.</summary>
    public AccountID? AccountID;

    public bool IsPublic => RoomType < RoomType.Game;
}

/// <summary>A line said before the player joined. The client shows none.</summary>
public sealed class ChatHistoryEntry;

/// <summary>One line of chat. Match banter has no sender.</summary>
public sealed record ChatRoomMessage(ChatUserInfo? User, string Message);

/// <summary>How many lines of a room the player has not seen.</summary>
public sealed class RoomUnreadData
{
    public bool HasUnread { get; set; }
    public int Count { get; set; }
    public RoomType RoomType { get; set; }

    public void CountOne() => (HasUnread, Count) = (true, Count + 1);

    public void MarkRead() => (HasUnread, Count) = (false, 0);
}
