/*
 * Turns each social action into a RequestMap: a wire method with its arguments under the keys of
 * the contract. Nothing is sent here; the caller hands the map to the message center, as
 * SocialRequestCommand and SendChatMessageCommand do. Values go in as given, so chat text has to
 * be through ChatFilter before it gets here.
 */
using Keys = Quib.Contract.SocialWire.Keys;

namespace jux.socialv2;

/// <summary>Builds the requests of friends and chat.</summary>
public static class SocialRequests
{
    public static RequestMap AcceptFriendInvitation(AccountID inviter) => about(inviter, SocialWire.AcceptFriendInvitation);

    public static RequestMap DeclineFriendInvitation(AccountID inviter) => about(inviter, SocialWire.DeclineFriendInvitation);

    /// <summary>
    /// Names the invited player by display name, for when the account is not known; the variant
    /// below takes the account.
    /// </summary>
    public static RequestMap CreateFriendInvitation(string displayName) =>
        new(SocialWire.CreateFriendInvitation, (Keys.DisplayName, displayName));

    public static RequestMap CreateFriendInvitationWithAccountID(AccountID account) =>
        about(account, SocialWire.CreateFriendInvitationWithAccountID);

    public static RequestMap SetCurrentPresence(string status) => new(SocialWire.SetCurrentPresence, (Keys.Status, status));

    public static RequestMap RemoveFriend(AccountID friend) => about(friend, SocialWire.RemoveFriend);

    public static RequestMap BlockFriend(AccountID user) => about(user, SocialWire.BlockFriend);

    public static RequestMap UnblockFriend(AccountID user) => about(user, SocialWire.UnblockFriend);

    public static RequestMap GetFriendRoster() => new(SocialWire.GetFriendRoster);

    public static RequestMap PublicRooms() => new(SocialWire.GetPublicRooms);

    public static RequestMap JoinRoom(string roomID) => new(SocialWire.JoinRoom, (Keys.RoomID, roomID));

    public static RequestMap LeaveRoom(string roomID) => new(SocialWire.LeaveRoom, (Keys.RoomID, roomID));

    public static RequestMap Chat(string roomID, string text) => new(SocialWire.Chat, (Keys.RoomID, roomID), (Keys.Message, text));

    public static RequestMap GameChat(string gameID, string text) => new(SocialWire.GameChat, (Keys.GameID, gameID), (Keys.Message, text));

    /// <summary>
    /// The target is the partner's account, not a room id as in Chat. The id of a private room is a
    /// key that the client builds with OpenPrivateChatCommand.RoomKey, and it is not part of this
    /// request.
    /// </summary>
    public static RequestMap PrivateChat(AccountID partner, string text) =>
        new(SocialWire.PrivateChat, (Keys.AccountID, partner), (Keys.Message, text));

    /// <summary>
    /// The tournament requests take their id key from TournamentWire, and the two differ:
    /// ActiveTournamentID here, TournamentID for the queue. Both ids are plain strings, so the
    /// compiler does not catch a mix-up.
    /// </summary>
    public static RequestMap ActiveTournamentChat(string tournamentID, string text) =>
        new(SocialWire.ActiveTournamentChat, (TournamentWire.Keys.ActiveTournamentID, tournamentID), (Keys.Message, text));

    public static RequestMap TournamentQueueChat(string tournamentID, string text) =>
        new(SocialWire.TournamentQueueChat, (TournamentWire.Keys.TournamentID, tournamentID), (Keys.Message, text));

    /// <summary>
    /// The shared form of the requests whose single argument is an account.
    /// </summary>
    private static RequestMap about(AccountID account, string method) => new(method, (Keys.AccountID, account));
}
