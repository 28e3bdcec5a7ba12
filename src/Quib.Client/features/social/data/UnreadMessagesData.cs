namespace jux.socialv2;

/// <summary>The unread lines of each joined room. It shares the records that the provider had when it was made.</summary>
public sealed class UnreadMessagesData(Dictionary<string, RoomUnreadData> records) : VersionedDataComponent
{
    public VersionedMap<string, RoomUnreadData> UnreadRoomsData { get; } = new(records.AsEnumerable());
    public override ulong Version => base.Version + UnreadRoomsData.Version;

    public void AddRoom(ChatRoomInfo room)
    {
        if (!UnreadRoomsData.ContainsKey(room.RoomID))
            UnreadRoomsData.Add(room.RoomID, new() { RoomType = room.RoomType });
    }

    public void LeaveRoom(string roomID) => UnreadRoomsData.Remove(roomID);

    /// <summary>Counts a line, unless the record is the provider's own and so has counted it already.</summary>
    public void AddUnreadMessages(string key, bool duplicateRoomData)
    {
        if (GetUnreadData(key) is not { } unread)
            return;
        if (!duplicateRoomData)
            unread.CountOne();
        markDirty();
    }

    public void ReadUnreadMessages(string? roomID)
    {
        if (string.IsNullOrEmpty(roomID) || GetUnreadData(roomID) is not { } unread)
            return;
        unread.MarkRead();
        markDirty();
    }

    public RoomUnreadData? GetUnreadData(string roomID) => UnreadRoomsData.TryGetValue(roomID, out var unread) ? unread : null;

    public IEnumerable<RoomUnreadData> GetRoomsFromType(params RoomType[] types) =>
        UnreadRoomsData.Values.Where(unread => types.Contains(unread.RoomType));

    public int GetUnreadMessagesByRoomType(params RoomType[] types) => GetRoomsFromType(types).Sum(unread => unread.Count);

    public bool DoesRoomTypeExist(RoomType type) => GetRoomsFromType(type).Any();

    public int TotalUnreadMessages() => UnreadRoomsData.Values.Sum(unread => unread.Count);
}
