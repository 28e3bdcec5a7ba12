namespace jux.socialv2;

/// <summary>
/// Stores a line that the server carried, if the player may read it, and shows it in the open chat or counts it as unread. The
/// kinds of room differ in which chat level applies, whose block silences the line, how the room is found or made, and which lines
/// are counted.
/// </summary>
public abstract class ChatLineCommand(ChatUserInfo sender, string text) : SocialCommand
{
    protected ChatUserInfo from { get; } = sender;

    protected abstract ChatLevel level { get; }

    /// <summary>Whose block drops the line; null for none.</summary>
    protected virtual AccountID? blockedAccount => from.AccountID;

    /// <summary>The room's id, once it exists with its entries; null drops the line.</summary>
    protected abstract string? room();

    protected abstract bool countsWhenHidden(string roomID);

    /// <summary>Whether the player is looking at this room's chat now.</summary>
    protected bool viewOpen(string roomID) =>
        social.CurrentSelectedRoom == roomID
        && SocialPanelHideShowController.IsShowing
        && socialGenerator?.GetCurrentSocialTab() == SocialTabs.chat;

    protected virtual bool ignored => false;

    protected override IEnumerator execute()
    {
        if (ignored)
            yield break;
        var kind = ChatFilter.filterMessage(text, out _, ChatFilter.DefaultText);
        if (level == ChatLevel.Closed || (level == ChatLevel.Limited && kind != FilteredType.LIMITED) || !social.ChatStatus)
            yield break;
        var line = new ChatRoomMessage(from, ChatFilter.translateMessage(text));
        if (blockedAccount is { } blocked && social.IsBlocked(blocked))
            yield break;
        if (room() is not { } roomID)
            yield break;

        social.AddOrUpdateRoomMessage(roomID, line);
        beforeShowing(roomID, line);
        if (shows(roomID))
            social.GetGenerator<ChatGenerator>()?.AddMessage(line);
        else if (countsWhenHidden(roomID))
        {
            social.UnreadMessages.GetValueOrDefault(roomID)?.CountOne();
            roomGenerator?.AddUnreadMessages(roomID);
            socialGenerator?.AddUnreadMessages(roomID);
        }
    }

    protected virtual bool shows(string roomID) => viewOpen(roomID);

    protected virtual void beforeShowing(string roomID, ChatRoomMessage line) { }

    /// <summary>Makes sure that a joined room has its lines and unread record.</summary>
    protected void ensureEntries(string roomID, RoomType type)
    {
        if (social.RoomMessages.ContainsKey(roomID))
            return;
        social.RoomMessages[roomID] = [];
        social.UnreadMessages[roomID] = new() { RoomType = type };
    }

    /// <summary>Joins a room that the client makes itself, telling the generators, with no members yet.</summary>
    protected void joinIfMissing(ChatRoomInfo room)
    {
        if (social.JoinedRooms.FindByRoomId(room.RoomID) is not null)
            return;
        social.JoinedRooms.Add(room, roomGenerator, socialGenerator);
        social.RoomMembers[room.RoomID] = [];
    }
}
