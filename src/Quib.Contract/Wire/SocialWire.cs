namespace Quib.Contract;

/// <summary>The requests of friends and chat.</summary>
public static class SocialWire
{
    public const string GetFriendRoster = "GetFriendRoster";
    public const string CreateFriendInvitation = "CreateFriendInvitation";
    public const string CreateFriendInvitationWithAccountID = "CreateFriendInvitationWithAccountID";
    public const string SetCurrentPresence = "SetCurrentPresence";
    public const string AcceptFriendInvitation = "AcceptFriendInvitation";
    public const string DeclineFriendInvitation = "DeclineFriendInvitation";
    public const string RemoveFriend = "RemoveFriend";
    public const string BlockFriend = "BlockFriend";
    public const string UnblockFriend = "UnblockFriend";
    public const string GetPublicRooms = "GetPublicRooms";
    public const string JoinRoom = "JoinRoom";
    public const string LeaveRoom = "LeaveRoom";
    public const string Chat = "Chat";
    public const string GameChat = "GameChat";
    public const string PrivateChat = "PrivateChat";
    public const string ActiveTournamentChat = "ActiveTournamentChat";
    public const string TournamentQueueChat = "TournamentQueueChat";
    public const string AcknowledgeNotification = "AcknowledgeNotification";
    public const string AcknowledgeAllNotifications = "AcknowledgeAllNotifications";

    /// <summary>
    /// The longest chat line that the server carries, in characters; it cuts a longer one, so the chat field takes no more.
    /// </summary>
    public const int LongestLine = 240;

    /// <summary>What a friend is doing while signed in; an offline friend has the empty presence.</summary>
    public const string OnlinePresence = "Online";

    /// <summary>How another player stands to the player, on the roster.</summary>
    public static class Status
    {
        public const string Invited = "Invited";
        public const string Friends = "Friends";
        public const string Blocking = "Blocking";
    }

    /// <summary>The kinds of room on the wire, as the client numbers them: the lobby, then the topics' rooms in their order.</summary>
    public static class RoomTypes
    {
        public const int Lobby = 0;
    }

    /// <summary>The keys of the requests' parameters.</summary>
    public static class Keys
    {
        public const string AccountID = "accountID";
        public const string DisplayName = "displayName";
        public const string RoomID = "roomID";
        public const string GameID = "gameID";
        public const string Message = "message";
        public const string Status = "status";
    }
}
