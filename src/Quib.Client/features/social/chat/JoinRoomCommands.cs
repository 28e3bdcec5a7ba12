using System.Globalization;

namespace jux.socialv2;

/// <summary>Joins and selects a room that the client makes itself, unless it is joined already.</summary>
public abstract class JoinClientRoomCommand : SocialCommand
{
    protected IEnumerable join(ChatRoomInfo room, params ChatUserInfo[] members)
    {
        if (social.JoinedRooms.FindByRoomId(room.RoomID) is not null)
            yield break;

        social.JoinedRooms.Add(room, roomGenerator, socialGenerator);
        social.EnsureRoomEntries(room, members);
        if (room.RoomType == RoomType.Private)
            socialGenerator?.ChangeTab(SocialTabs.chat);
        foreach (var wait in new SelectChatRoomCommand(room.RoomID))
            yield return wait;
    }
}

/// <summary>Joins the chat of the tournament being played.</summary>
public sealed class JoinActiveTournamentChatCommand(string queueID, string tournamentName) : JoinClientRoomCommand
{
    protected override IEnumerator execute() =>
        join(
                new()
                {
                    RoomID = queueID,
                    DisplayName = tournamentName,
                    RoomType = RoomType.Active_Tournament,
                }
            )
            .GetEnumerator();
}

/// <summary>Joins the chat of a tournament's queue.</summary>
public sealed class JoinTournamentQueueChatCommand(string queueID, string tournamentName) : JoinClientRoomCommand
{
    protected override IEnumerator execute() =>
        join(
                new()
                {
                    RoomID = queueID,
                    DisplayName = tournamentName,
                    RoomType = RoomType.Queue_Tournament,
                }
            )
            .GetEnumerator();
}

/// <summary>Joins the chat of a match that has been found.</summary>
public sealed class JoinGameChatCommand(MatchSetupModel match) : JoinClientRoomCommand
{
    protected override IEnumerator execute()
    {
        var room = new ChatRoomInfo
        {
            RoomID = match.MatchInfo!.GameID.ToString(),
            DisplayName = L.LT("social.room.game"),
            RoomType = RoomType.Game,
        };
        var opponent = match.OpponentExtras!;
        foreach (var wait in join(room, new ChatUserInfo { AccountID = opponent.Account, DisplayName = opponent.AvatarName }))
            yield return wait;
        social.UpdateMode(ChatMode.Playmat);
        yield return null;
    }
}

/// <summary>Opens a conversation with one other player.</summary>
public sealed class OpenPrivateChatCommand(ChatUserInfo user) : JoinClientRoomCommand
{
    /// <summary>The id of two players' private room, the same in either order.</summary>
    public static string RoomKey(AccountID one, AccountID other) =>
        unchecked(one.GetHashCode() + other.GetHashCode()).ToString(CultureInfo.InvariantCulture);

    protected override IEnumerator execute() =>
        join(
                new()
                {
                    RoomID = RoomKey(social.GetUserID(), user.AccountID),
                    DisplayName = user.DisplayName,
                    RoomType = RoomType.Private,
                    AccountID = user.AccountID,
                }
            )
            .GetEnumerator();
}
