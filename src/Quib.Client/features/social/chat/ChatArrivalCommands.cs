/*
 * Handles arriving chat lines and changes of room membership, and sends the player's own lines.
 * Each line command supplies what differs by kind of room: the chat level that applies, the lines
 * to ignore, the room's id and whether a hidden line counts as unread. Asking for the room also
 * creates its entries, except for a tournament queue, which must have them already. The join and
 * leave commands keep RoomMembers current, and SendChatMessageCommand filters a line and picks the
 * request by room type.
 */
using jux.socialv2.messages;

namespace jux.socialv2;

/// <summary>A line in a lobby or a topic room. A lobby's lines are never counted as unread.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyChatCommand(NotifyChat message) : ChatLineCommand(message.UserInfo, message.Message)
{
    /// <summary>
    /// Without a user or flags the level falls back to Closed, for which ChatFilter.Allows refuses
    /// every kind of line.
    /// </summary>
    protected override ChatLevel level => UserModel.User()?.UserFlags?.PublicChatLevel ?? ChatLevel.Closed;

    protected override AccountID? blockedAccount => null;

    protected override bool ignored => social.JoinedRooms.FindByRoomId(message.RoomID) is null;

    protected override string room()
    {
        ensureEntries(message.RoomID, RoomType.Lobby);
        return message.RoomID;
    }

    protected override bool shows(string roomID) => social.CurrentSelectedRoom == roomID;

    /// <summary>
    /// A topic room gives true and a lobby false. A room that is not joined would give true as
    /// well, since null is not Lobby, but ignored already covers that case.
    /// </summary>
    protected override bool countsWhenHidden(string roomID) => social.JoinedRooms.FindByRoomId(roomID)?.RoomType != RoomType.Lobby;
}

/// <summary>A line in the chat of a match; the previews of the playmat hear it too.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyGameChatCommand(NotifyGameChat message) : ChatLineCommand(message.UserInfo, message.Message)
{
    public const string RoomNameKey = "social.room.game";

    protected override ChatLevel level => UserFlags.GetGameChatLevel();

    protected override string room()
    {
        // The first line of a match creates its room under the game id, and later lines find it
        // there. This Add has no generator arguments, so it changes the list and nothing else.
        if (social.JoinedRooms.FindByRoomId(message.GameID) is null)
            social.JoinedRooms.Add(
                new()
                {
                    RoomID = message.GameID,
                    DisplayName = L.LT(RoomNameKey),
                    RoomType = RoomType.Game,
                }
            );
        ensureEntries(message.GameID, RoomType.Game);
        return message.GameID;
    }

    protected override void beforeShowing(string roomID, ChatRoomMessage line)
    {
        // The previews follow the selected room only; a line for a match room that is not selected
        // does not reach them.
        if (social.CurrentSelectedRoom != roomID)
            return;
        social.GetGenerator<SocialChatPreviewGenerator>()?.AddMessage(line);
        social.GetGenerator<PlaymatCannedChatGenerator>()?.AddMessage(line);
    }

    /// <summary>In the match itself its log, where the match's chat has one, takes every line of the room, open or not.</summary>
    protected override bool shows(string roomID) =>
        viewOpen(roomID) || (social.Mode == ChatMode.Playmat && social.CurrentSelectedRoom == roomID);

    /// <summary>
    /// The player's own line does not count as unread, even when it arrives while the room is
    /// hidden.
    /// </summary>
    protected override bool countsWhenHidden(string roomID) => !social.IsSelf(from.AccountID);
}

/// <summary>A line in the chat of the tournament that the player is in now.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyActiveTournamentChatCommand(NotifyActiveTournamentChat message)
    : ChatLineCommand(message.UserInfo, message.Message)
{
    private readonly TournamentManager? tournaments = Finder.TryFind<TournamentManager>();

    protected override ChatLevel level => UserModel.User()?.UserFlags?.PublicChatLevel ?? ChatLevel.Closed;

    /// <summary>
    /// Keeps lines of the current tournament only. Without a TournamentManager the right side is
    /// null, so a line with any id is ignored.
    /// </summary>
    protected override bool ignored =>
        !string.Equals(message.ActiveTournamentID, tournaments?.ActiveTournamentID.ToString(), StringComparison.Ordinal);

    protected override string room()
    {
        joinIfMissing(
            new()
            {
                RoomID = message.ActiveTournamentID,
                DisplayName = SocialProvider.NoRoom,
                RoomType = RoomType.Active_Tournament,
            }
        );
        ensureEntries(message.ActiveTournamentID, RoomType.Active_Tournament);
        return message.ActiveTournamentID;
    }

    protected override bool countsWhenHidden(string roomID) => true;
}

/// <summary>A line in the chat of a tournament's queue, kept only while the player waits in it.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyTournamentQueueChatCommand(NotifyTournamentQueueChat message) : ChatLineCommand(message.UserInfo, message.Message)
{
    protected override ChatLevel level => UserModel.User()?.UserFlags?.PublicChatLevel ?? ChatLevel.Closed;

    /// <summary>
    /// Only looks for existing entries and creates none, so a line that arrives after the queue's
    /// entries were removed gives null and does not bring the room back.
    /// </summary>
    protected override string? room() => social.RoomMessages.ContainsKey(message.TournamentID) ? message.TournamentID : null;

    protected override bool countsWhenHidden(string roomID) => true;
}

/// <summary>A line between the player and one other, which opens their private room the first time.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyPrivateChatCommand(NotifyPrivateChat message) : ChatLineCommand(message.UserInfo, message.Message)
{
    /// <summary>
    /// The other side of the conversation, whoever wrote: with A signed in, a line from A to B and
    /// one from B to A both give B. The room's name and the account to check for a block come from
    /// here.
    /// </summary>
    private ChatUserInfo partner => social.IsSelf(message.UserInfo.AccountID) ? message.ToUserInfo : message.UserInfo;

    protected override ChatLevel level
    {
        get
        {
            var flags = UserModel.User()?.UserFlags;
            // Checks both ends, so the direction of the line does not matter. If either is a
            // friend, FriendChatLevel applies, otherwise PrivateMessagingLevel.
            var friendly = social.IsFriend(message.UserInfo.AccountID) || social.IsFriend(message.ToUserInfo.AccountID);
            return (friendly ? flags?.FriendChatLevel : flags?.PrivateMessagingLevel) ?? ChatLevel.Closed;
        }
    }

    protected override AccountID? blockedAccount => partner.AccountID;

    protected override string room()
    {
        // The two ids swap places depending on who wrote, so keeping one conversation in one room
        // relies on RoomKey giving the same key for both orders.
        var roomID = OpenPrivateChatCommand.RoomKey(message.UserInfo.AccountID, message.ToUserInfo.AccountID);
        joinIfMissing(
            new()
            {
                RoomID = roomID,
                DisplayName = partner.DisplayName,
                RoomType = RoomType.Private,
                AccountID = partner.AccountID,
            }
        );
        ensureEntries(roomID, RoomType.Private);
        return roomID;
    }

    protected override bool countsWhenHidden(string roomID) => true;
}

/// <summary>Lists a newcomer to a room; the lobby's members also show on the friends panel.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyJoinCommand(NotifyJoin message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        // Makes the member list when the room has none, rather than losing the newcomer.
        // EnsureRoomEntries later keeps this list, because TryAdd does not overwrite.
        if (!social.RoomMembers.TryGetValue(message.RoomID, out var members))
            social.RoomMembers[message.RoomID] = members = [];
        // The player's own join ends here too, so the player is not added to the list or the
        // panel. A list made just above stays in place, even when empty.
        if (members.Contains(message.UserInfo) || social.IsSelf(message.UserInfo.AccountID))
            yield break;
        members.Add(message.UserInfo);
        // The friends panel shows the members of the selected lobby, so a join elsewhere changes
        // the data alone.
        if (social.IsCurrentRoomLobby(message.RoomID))
            friendsGenerator?.AddMember(message.UserInfo);
    }
}

/// <summary>Takes someone who left off a room's members.</summary>
[method: MessageCommandConstructor]
public sealed class NotifyLeaveCommand(NotifyLeave message) : SocialCommand
{
    protected override IEnumerator execute()
    {
        if (!social.RoomMembers.TryGetValue(message.RoomID, out var members))
            yield break;
        var index = members.FindIndex(member => member.AccountID == message.AccountID);
        if (index < 0)
            yield break;
        // The message identifies the leaver by account, while the generator wants the member
        // object, so that is taken from the list before the removal.
        var member = members[index];
        members.RemoveAt(index);
        if (social.IsCurrentRoomLobby(message.RoomID))
            friendsGenerator?.RemoveMember(member);
    }
}

/// <summary>Tells the player why a line went nowhere.</summary>
[method: MessageCommandConstructor]
public sealed class ChatPartnerErrorCommand(ChatPartnerError message) : Command
{
    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT("social.error.title"), message.Reason.DisplayText);
        yield break;
    }
}

/// <summary>Sends a line to a room by the request that fits its kind, if the filter and the player's chat levels let it go.</summary>
public sealed class SendChatMessageCommand(ChatRoomInfo room, string message) : Command
{
    private readonly SocialProvider provider = SocialProvider.Find();

    protected override IEnumerator execute()
    {
        // What goes out is filtered, not message, since the filter may have changed the text. An
        // empty line, or one that the patterns reject, comes back as INVALID and is dropped.
        var kind = ChatFilter.filterMessage(message, out var filtered, ChatFilter.DefaultText);
        if (kind != FilteredType.INVALID)
            SendChatMessage(kind, filtered);
        yield break;
    }

    /// <summary>
    /// Expects the kind and the text from the same call of filterMessage; the text is sent as it
    /// stands.
    /// </summary>
    public void SendChatMessage(FilteredType kind, string filtered)
    {
        var flags = UserModel.User()?.UserFlags;
        // The order of the arms matters. A match or private line that fails its guard stops at the
        // third arm, so it cannot slip through to the public requests. The fourth arm checks
        // PublicChatLevel for all remaining types, so the arms after it need no check. For
        // example, a REGULAR line to a lobby at level Limited ends there as null, while at level
        // Open it reaches the last arm and goes out as Chat.
        RequestMap? request = room.RoomType switch
        {
            RoomType.Game when ChatFilter.Allows(UserFlags.GetGameChatLevel(), kind) => SocialRequests.GameChat(room.RoomID, filtered),
            RoomType.Private when mayWritePrivately(flags) => SocialRequests.PrivateChat(room.AccountID!, filtered),
            RoomType.Game or RoomType.Private => null,
            _ when !ChatFilter.Allows(flags?.PublicChatLevel ?? ChatLevel.Closed, kind) => null,
            RoomType.Active_Tournament => SocialRequests.ActiveTournamentChat(room.RoomID, filtered),
            RoomType.Queue_Tournament => SocialRequests.TournamentQueueChat(room.RoomID, filtered),
            _ => SocialRequests.Chat(room.RoomID, filtered),
        };
        if (request is not null)
            MessageCenterBehaviour.Find().SendMessage(request);
    }

    /// <summary>
    /// Null flags or a missing account refuse the line; the switch relies on the latter when it
    /// passes room.AccountID on. With private messaging closed, an open or limited friend chat
    /// still lets the line go, provided that no listed member of the room is a stranger: one who is
    /// not a friend is enough to stop it.
    /// </summary>
    private bool mayWritePrivately(UserFlags? flags) =>
        flags is not null
        && room.AccountID is not null
        && (
            flags.PrivateMessagingLevel != ChatLevel.Closed
            || (
                flags.FriendChatLevel != ChatLevel.Closed
                && (provider.RoomMembers.GetValueOrDefault(room.RoomID) ?? []).All(member => provider.IsFriend(member.AccountID))
            )
        );
}
