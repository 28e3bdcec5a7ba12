/*
 * Carries the state of one inbox row as plain settable properties, whose defaults make a blank row
 * of type None with a white accent. Setting a property leaves Version as it was, so code that
 * changes a row already shown must see to it that Version moves too, or a view that compares
 * versions will not notice.
 */
using fhw.core.keshServer.messages;

namespace jux.socialv2;

/// <summary>One row of the inbox: who it comes from, what it says, and what its view shows.</summary>
public sealed class SocialNotificationModel : IVersionedModel
{
    /// <summary>Which view a row opens.</summary>
    public enum NotificationType
    {
        /// <summary>
        /// The type of a new row until Type is set.
        /// </summary>
        None = 0,
        FriendRequest = 1,
        TradeCompleted = 2,
        LotExpired = 3,
        ProductsFulfilled = 4,
        AchievementCompleted = 5,
        ProductsOpened = 6,
        DeckUpdated = 7,
        UserReported = 8,
        GeneralNotification = 9,
        PrivateTradeOffer = 10,
        TournamentCompleted = 11,
    }

    /// <summary>The accent of a private trade offer's row.</summary>
    public static readonly Color PrivateOfferColor = Color.FromRgb(0xFF9B00);

    public NotificationID? NotificationId { get; set; }
    public string BackgroundSprite { get; set; } = Sprites.RowLight;
    public string FromText { get; set; } = "";
    public string MessageText { get; set; } = "";
    public Color AccentColor { get; set; } = Color.White;
    public string PopupTitle { get; set; } = "";
    public string PopupMessage { get; set; } = "";
    public string ConfirmKey { get; set; } = "";
    public string ExtraText { get; set; } = "";
    public ChatUserInfo? ChatUser { get; set; }
    public bool ShowWarning { get; set; }
    public SocialNotificationsController? Controller { get; set; }
    public Dictionary<Guid, int> ItemsReceived { get; set; } = [];
    public Dictionary<Guid, int> ItemsLost { get; set; } = [];
    public List<Item> Items { get; set; } = [];
    public AchievementDefinition? Achievement { get; set; }
    public NetworkMessageEvent? Payload { get; set; }
    public NotificationType Type { get; set; }

    /// <summary>
    /// Starts at 1, so that a reader whose remembered version begins at 0 takes a new row as
    /// changed.
    /// </summary>
    public ulong Version { get; set; } = 1;
}
