namespace jux.socialv2;

/// <summary>The rooms that the server offers.</summary>
public sealed class AvailableRooms : NetworkMessageEvent
{
    [JsonName]
    public ChatRoomInfo[]? Rooms;
}

/// <summary>The player has joined a room.</summary>
public sealed class ChatConnected : NetworkMessageEvent
{
    [JsonName]
    public ChatRoomInfo Room;

    [JsonName]
    public ChatUserInfo[]? Members;

    [JsonName]
    public ChatHistoryEntry[]? MessageHistory;
}

/// <summary>The player has left a room.</summary>
public sealed class ChatDisconnected : NetworkMessageEvent
{
    [JsonName]
    public string RoomID;
}
