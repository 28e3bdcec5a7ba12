/*
 * Shares room selection and unread counting between generators; a derived generate() must set both
 * fields before these methods run.
 */
namespace jux.socialv2.generators;

/// <summary>A generator that publishes the selected room and every room's unread lines.</summary>
public abstract class UnreadCountGenerator : Generator
{
    protected UnreadMessagesData unreadMessages = null!;
    protected CurrentRoomData currentRoomData = null!;

    public virtual void JoinRoom(ChatRoomInfo room) => unreadMessages.AddRoom(room);

    public virtual void LeaveRoom(ChatRoomInfo room) => unreadMessages.LeaveRoom(room.RoomID);

    public void ChangeRoom(string roomID)
    {
        currentRoomData.ChangeRoom(socialProvider.GetCurrentRoom());
        unreadMessages.ReadUnreadMessages(roomID);
    }

    /// <summary>
    /// A record that is the provider's own object already includes the new line and is only marked
    /// dirty; one that AddRoom made is separate and counts the line itself.
    /// </summary>
    public void AddUnreadMessages(string roomID) =>
        unreadMessages.AddUnreadMessages(
            roomID,
            unreadMessages.GetUnreadData(roomID) == socialProvider.UnreadMessages.GetValueOrDefault(roomID)
        );
}
