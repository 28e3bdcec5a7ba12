namespace jux.socialv2;

/// <summary>Leaves a joined room, first moving the selection away when it is the current one.</summary>
public abstract class LeaveRoomCommand(string roomID) : SocialCommand
{
    protected virtual string nextRoomID => social.JoinedRooms.List[0].RoomID;

    protected override IEnumerator execute() => leave().GetEnumerator();

    protected IEnumerable leave()
    {
        if (social.JoinedRooms.FindByRoomId(roomID) is not { } room)
            yield break;

        if (social.CurrentSelectedRoom == roomID)
            foreach (var wait in new SelectChatRoomCommand(nextRoomID))
                yield return wait;
        social.JoinedRooms.Remove(room, roomGenerator, socialGenerator);
        social.RemoveRoomEntries(roomID);
    }
}

/// <summary>Leaves the chat of the tournament being played.</summary>
public sealed class LeaveActiveTournamentChatCommand(string roomID) : LeaveRoomCommand(roomID);

/// <summary>Leaves the chat of a tournament's queue, and drops its lines even when it was never joined.</summary>
public sealed class LeaveTournamentQueueChatCommand(string roomID) : LeaveRoomCommand(roomID)
{
    private readonly string queueID = roomID;

    protected override IEnumerator execute()
    {
        foreach (var wait in leave())
            yield return wait;
        social.RemoveRoomEntries(queueID);
    }
}

/// <summary>Leaves the chat of a match.</summary>
public sealed class LeaveGameChatCommand(GameID gameID) : LeaveRoomCommand(gameID.ToString())
{
    protected override IEnumerator execute()
    {
        foreach (var wait in leave())
            yield return wait;
        social.UpdateMode(ChatMode.Nonplaymat);
        yield return null;
    }
}

/// <summary>Closes a conversation with one other player.</summary>
public sealed class LeavePrivateChatCommand(ChatRoomInfo room) : LeaveRoomCommand(room.RoomID)
{
    protected override string nextRoomID => social.JoinedRooms.List.Count > 1 ? base.nextRoomID : SocialProvider.NoRoom;
}

/// <summary>Asks whether to leave a room, and leaves it on a yes.</summary>
public sealed class ConfirmLeaveRoomCommand(ChatRoomInfo room) : Command
{
    private bool? confirmed;

    protected override IEnumerator execute()
    {
        var dialog = StandardDialog.ConfirmationDialog(
            L.LT("social.leave.title"),
            L.LT("social.leave.body"),
            (_, _) => confirmed = true,
            (_, _) => confirmed = false,
            L.LT("social.leave.confirm"),
            L.LT(CommonTexts.Cancel)
        );
        while (dialog is not null && confirmed is null)
            yield return null;
        if (confirmed != true)
            yield break;

        if (room.RoomType == RoomType.Private)
            new LeavePrivateChatCommand(room).Execute();
        else
            MessageCenterBehaviour.Find().SendMessage(SocialRequests.LeaveRoom(room.RoomID));
    }
}
