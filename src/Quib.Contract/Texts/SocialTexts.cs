namespace Quib.Contract;

/// <summary>The texts of friends and chat that the server names.</summary>
public static class SocialTexts
{
    public const string NoSuchPlayer = "friends.error.nosuchplayer";
    public const string AlreadyFriends = "friends.error.alreadyfriends";
    public const string NotInvited = "friends.error.notinvited";
    public const string NotFriends = "friends.error.notfriends";
    public const string NotInRoom = "chat.error.notinroom";

    /// <summary>Why a private line to a player whom the writer blocks goes nowhere.</summary>
    public const string PartnerBlocked = "chat.error.partnerblocked";

    /// <summary>The names of the chat rooms that the server offers; the lobby's comes first.</summary>
    public const string LobbyName = "chat.room.lobby";
    public const string RoomNamePrefix = "chat.room.";

    /// <summary>What a report of a player is answered with.</summary>
    public const string ReportSentTitle = "report.sent.title";
    public const string ReportSentBody = "report.sent.body";
    public const string ReportFailedBody = "report.failed.body";

    /// <summary>The actions on a player that the friends list, the chat and the match's log offer.</summary>
    public const string ActionAdd = "social.action.add";
    public const string ActionRemove = "social.action.remove";
    public const string ActionMessage = "social.action.message";

    /// <summary>
    /// Why the message button is off: private messages are closed to the player, a room is open already, the friend is away.
    /// </summary>
    public const string MessageOffClosed = "social.action.message.off.closed";

    public const string MessageOffInChat = "social.action.message.off.open";
    public const string MessageOffAway = "social.action.message.off.away";
    public const string ActionBlock = "social.action.block";
    public const string ActionUnblock = "social.action.unblock";
    public const string ActionReport = "social.action.report";
    public const string ActionAccept = "social.action.accept";
    public const string ActionDecline = "social.action.decline";

    /// <summary>Notices that nothing in the client lists yet.</summary>
    public const string AchievementTitle = "social.notice.achievement.title";

    public const string AchievementBody = "social.notice.achievement.body";
    public const string TournamentItemsTitle = "social.notice.tournamentitems.title";
    public const string TournamentItemsBody = "social.notice.tournamentitems.body";

    /// <summary>The inbox's rows and views.</summary>
    public const string InboxSender = "social.inbox.sender";

    public const string InboxTradeCompleted = "social.notification.TradeCompleted";
    public const string InboxLotExpired = "social.notification.LotExpired";
    public const string InboxLotExpiredBody = "social.notification.LotExpired.body";
    public const string InboxProducts = "social.notification.ProductsFulfilled";
    public const string InboxBonus = "social.notification.BonusProductsFulfilled";
    public const string InboxPurchased = "social.notification.ProductsPurchased";
    public const string InboxTournament = "social.notification.TournamentCompleted";
    public const string InboxTournamentBody = "social.notification.TournamentCompleted.body";
    public const string InboxDeckUpdated = "social.notification.DeckUpdated";

    /// <summary>Takes the deck's name.</summary>
    public const string InboxDeckUpdatedBody = "social.notification.DeckUpdated.body";

    public const string InboxPrivateOfferRow = "social.notification.LotCreatedForYou";

    /// <summary>Both take the offering player's name.</summary>
    public const string InboxPrivateOfferTitle = "social.inbox.privateoffer.title";

    public const string InboxPrivateOfferBody = "social.inbox.privateoffer.body";

    /// <summary>
    /// A private offer that answers one of the player's own trades: its row, and its title and text, which take the sender's name.
    /// </summary>
    public const string InboxCounterOfferRow = "social.notification.CounterOffer";
    public const string InboxCounterOfferTitle = "social.inbox.counteroffer.title";
    public const string InboxCounterOfferBody = "social.inbox.counteroffer.body";

    /// <summary>What a private offer's view says once the player has taken it; takes the offering player's name.</summary>
    public const string InboxPrivateOfferTraded = "social.inbox.privateoffer.traded";

    /// <summary>What a private offer's view says once its sender has withdrawn it; takes the offering player's name.</summary>
    public const string InboxPrivateOfferWithdrawn = "social.inbox.privateoffer.withdrawn";

    /// <summary>What a private offer's view says once it has run out of time; takes the offering player's name.</summary>
    public const string InboxPrivateOfferExpired = "social.inbox.privateoffer.expired";

    /// <summary>What a private offer's view says once the player has turned it down; takes the offering player's name.</summary>
    public const string InboxPrivateOfferTurnedDown = "social.inbox.privateoffer.turneddown";

    /// <summary>
    /// What a private offer's view says once the player has answered it with a counter-offer; takes the offering player's name.
    /// </summary>
    public const string InboxPrivateOfferCountered = "social.inbox.privateoffer.countered";

    /// <summary>
    /// What the view of a private offer answered by a counter-offer says once that counter-offer was taken, turned down, ran out of
    /// time or was withdrawn; each takes the offering player's name.
    /// </summary>
    public const string InboxCounterTaken = "social.inbox.privateoffer.counter.taken";
    public const string InboxCounterTurnedDown = "social.inbox.privateoffer.counter.turneddown";
    public const string InboxCounterExpired = "social.inbox.privateoffer.counter.expired";
    public const string InboxCounterWithdrawn = "social.inbox.privateoffer.counter.withdrawn";
    public const string InboxReportedSender = "social.inbox.reported.sender";
    public const string InboxReported = "social.notification.UserHasBeenReported";
    public const string InboxReportedBody = "social.notification.UserHasBeenReported.body";
}
