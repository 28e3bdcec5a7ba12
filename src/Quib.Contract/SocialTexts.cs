namespace Quib.Contract;

/// <summary>The texts of friends and chat that the server names.</summary>
public static class SocialTexts
{
    public const string NoSuchPlayer = "friends.error.nosuchplayer";
    public const string AlreadyFriends = "friends.error.alreadyfriends";
    public const string NotInvited = "friends.error.notinvited";
    public const string NotFriends = "friends.error.notfriends";
    public const string PartnerOffline = "chat.error.offline";
    public const string NotInRoom = "chat.error.notinroom";

    /// <summary>The names of the chat rooms that the server offers; the lobby's comes first.</summary>
    public const string LobbyName = "chat.room.lobby";
    public const string RoomNamePrefix = "chat.room.";

    /// <summary>What a report of a player is answered with.</summary>
    public const string ReportSentTitle = "report.sent.title";
    public const string ReportSentBody = "report.sent.body";
    public const string ReportFailedBody = "report.failed.body";
}
