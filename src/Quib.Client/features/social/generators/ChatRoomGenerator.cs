/*
 * Keeps the joined rooms and the rooms on offer as two published lists and moves a room between
 * them. Each move ends in the base method, which adds or drops the room's unread record.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes the joined rooms and those that can be joined.</summary>
public sealed class ChatRoomGenerator : UnreadCountGenerator
{
    private ChatRoomLookup chatRoomlookup = null!;
    private JoinedRoomsLookup joinedRoomsLookup = null!;

    public override void JoinRoom(ChatRoomInfo room)
    {
        joinedRoomsLookup.Add(room);
        chatRoomlookup.Remove(room);
        // Matched by ID, so the offer goes even when it is another object than the room joined.
        socialProvider.ChatRooms.List.RemoveAll(offered => offered.RoomID == room.RoomID);
        base.JoinRoom(room);
    }

    public override void LeaveRoom(ChatRoomInfo room)
    {
        joinedRoomsLookup.Remove(room);
        // A public room goes back on offer; any other just leaves the joined list.
        if (room.IsPublic)
        {
            chatRoomlookup.Add(room);
            socialProvider.ChatRooms.Add(room);
        }
        base.LeaveRoom(room);
    }

    protected override void register() => socialProvider.RegisterGenerator<ChatRoomGenerator>(this);

    protected override DataComposition generate() =>
        new(
            chatRoomlookup = new(socialProvider.ChatRooms.List),
            joinedRoomsLookup = new(socialProvider.JoinedRooms.List),
            currentRoomData = new(socialProvider.GetCurrentRoom()),
            unreadMessages = new(socialProvider.UnreadMessages)
        );
}
