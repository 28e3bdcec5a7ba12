namespace jux.socialv2;

/// <summary>Makes a room the one that the chat views show, and counts its lines as read.</summary>
public sealed class SelectChatRoomCommand(string roomID) : SocialCommand
{
    protected override IEnumerator execute()
    {
        social.CurrentSelectedRoom = roomID;
        social.GetGenerator<ChatGenerator>()?.ChangeRoom();
        social.UnreadMessages.GetValueOrDefault(roomID)?.MarkRead();
        roomGenerator?.ChangeRoom(roomID);
        socialGenerator?.ChangeRoom(roomID);
        yield break;
    }
}

/// <summary>Asks which rooms there are.</summary>
public sealed class RequestPublicRoomsCommand() : SocialRequestCommand(SocialRequests.PublicRooms());

/// <summary>Asks to join one of the server's rooms.</summary>
public sealed class JoinChatRoomCommand(string roomID) : SocialRequestCommand(SocialRequests.JoinRoom(roomID));

/// <summary>Starts chat afresh from the server's rooms and asks to join one of the lobbies.</summary>
[method: MessageCommandConstructor]
public sealed class AvailableRoomsCommand(AvailableRooms message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        social.UpdateMode(ChatMode.Nonplaymat);
        social.ClearRooms();
        var rooms = message.Rooms ?? [];
        social.ChatRooms.List.AddRange(rooms.Where(room => room.RoomType != RoomType.Lobby));
        social.RegenerateAll();

        var lobbies = Array.FindAll(rooms, room => room.RoomType == RoomType.Lobby);
        if (lobbies.Length > 0 && social.UserModel?.UserFlags is { PublicChatLevel: not ChatLevel.Closed })
            new JoinChatRoomCommand(lobbies[RandomSource.Shared.Range(0, lobbies.Length)].RoomID).Execute();
        yield break;
    }
}

/// <summary>Enters and selects a room that the server let the player into.</summary>
[method: MessageCommandConstructor]
public sealed class ChatConnectedCommand(ChatConnected message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        var room = message.Room;
        social.EnsureRoomEntries(room, (message.Members ?? []).Where(member => !social.IsSelf(member.AccountID)));
        if (social.JoinedRooms.FindByRoomId(room.RoomID) is null)
            social.JoinedRooms.Add(room, roomGenerator, socialGenerator);
        new SelectChatRoomCommand(room.RoomID).Execute();
        if (room.RoomType == RoomType.Lobby)
            social.RegenerateAll();
        yield break;
    }
}

/// <summary>Forgets a room that the server took the player out of.</summary>
[method: MessageCommandConstructor]
public sealed class ChatDisconnectedCommand(ChatDisconnected message) : LeaveRoomCommand(message.RoomID)
{
    protected override IEnumerator execute()
    {
        foreach (var wait in leave())
            yield return wait;
        social.RemoveRoomEntries(message.RoomID);
    }
}
