/*
 * Turns the account's text attributes into permissions that screens can ask for. The constructor
 * parses each mode once into flagValues and derives the trade, tab and deck-sharing settings from
 * it, so later attribute changes need a new instance. The chat levels are worked out from
 * flagValues on each read. The static methods apply the signed-in user's flags to a room or match
 * and answer Closed when there is no user or no flags.
 */
namespace jux.account;

/// <summary>What the server lets the player do with others: trade, chat, have friends, share decks.</summary>
public sealed class UserFlags
{
    private readonly Dictionary<UserFlagKey, UserFlagValue> flagValues;

    public UserFlags(ReadOnlyAttributes attributes)
    {
        // Filled first, because everything derived below, chat levels included, looks its keys up
        // here.
        flagValues = new()
        {
            [UserFlagKey.TradeMode] = read(GameAttributes.TradeMode),
            [UserFlagKey.FriendMode] = read(GameAttributes.FriendMode),
            [UserFlagKey.FriendChatMode] = read(GameAttributes.FriendChatMode),
            [UserFlagKey.PublicChatMode] = read(GameAttributes.PublicChatMode),
            [UserFlagKey.ShoppingMode] = read(GameAttributes.ShoppingMode),
            [UserFlagKey.FriendTradeMode] = read(GameAttributes.FriendTradeMode),
            [UserFlagKey.GameChatMode] = read(GameAttributes.GameChatMode),
            [UserFlagKey.PrivateMessaging] = read(GameAttributes.PrivateMessaging),
        };
        CanPublicTrade = allowsTrade(UserFlagKey.TradeMode);
        CanFriendTrade = allowsTrade(UserFlagKey.FriendTradeMode);
        ShowChatTab = PublicChatLevel != ChatLevel.Closed || FriendChatLevel != ChatLevel.Closed;
        // Needs ShowChatTab set before it. Being able to have friends is enough: with all four
        // chat modes closed and FriendMode Open, CanChat is still true.
        CanChat = ShowChatTab || PrivateMessagingLevel != ChatLevel.Closed || GameChatLevel != ChatLevel.Closed || CanHaveFriends;
        // Looser than CanHaveFriends, which accepts just Open, Free and OpenChat: a FriendMode of
        // Restricted shows the tab although CanHaveFriends is false. Private messaging alone also
        // brings the tab up.
        ShowFriendsTab =
            flagValues[UserFlagKey.FriendMode] is not (UserFlagValue.Closed or UserFlagValue.None)
            || PrivateMessagingLevel != ChatLevel.Closed;
        UserDeckShareMode = EnumUtil.ParseOrDefault(attributes.GetAttribute(GameAttributes.DeckShareMode).Value, DeckShareMode.Everybody);

        UserFlagValue read(AttributeDefinition<string> flag) => parseUserFlag(attributes.GetAttribute(flag).Value);
    }

    public ChatLevel GameChatLevel => chatLevel(UserFlagKey.GameChatMode);
    public ChatLevel PublicChatLevel => chatLevel(UserFlagKey.PublicChatMode);
    public ChatLevel FriendChatLevel => chatLevel(UserFlagKey.FriendChatMode);
    public ChatLevel PrivateMessagingLevel => chatLevel(UserFlagKey.PrivateMessaging);
    public bool CanHaveFriends => flagValues[UserFlagKey.FriendMode] is UserFlagValue.Open or UserFlagValue.Free or UserFlagValue.OpenChat;
    public bool CanChat { get; }
    /// <summary>
    /// Follows the two settable flags on each read, whereas CanChat keeps the value from
    /// construction.
    /// </summary>
    public bool CanTrade => CanPublicTrade || CanFriendTrade;
    public bool CanPublicTrade { get; set; }
    public bool CanFriendTrade { get; set; }
    public bool ShowChatTab { get; set; }
    public bool ShowFriendsTab { get; set; }
    public DeckShareMode UserDeckShareMode { get; set; }

    private static UserFlags? current => UserModel.User()?.UserFlags;

    /// <summary>The setting of one of the player's modes, such as how freely they may trade.</summary>
    public UserFlagValue ValueOf(UserFlagKey key) => flagValues.GetValueOrDefault(key, UserFlagValue.NOTSET);

    /// <summary>How freely the signed-in player may speak in a room.</summary>
    public static ChatLevel GetChatLevel(ChatRoomInfo? room) =>
        room?.RoomType switch
        {
            null => ChatLevel.Closed,
            RoomType.Game => GetGameChatLevel(),
            RoomType.Private when isFriend(room.AccountID) => current?.FriendChatLevel ?? ChatLevel.Closed,
            RoomType.Private => current?.PrivateMessagingLevel ?? ChatLevel.Closed,
            _ => current?.PublicChatLevel ?? ChatLevel.Closed,
        };

    /// <summary>How freely the signed-in player may speak in the current match.</summary>
    public static ChatLevel GetGameChatLevel() =>
        MatchSetupModel.Current switch
        {
            null => ChatLevel.Closed,
            { OpponentKind: MatchSetupTypes.Opponent.Friend } => current?.FriendChatLevel ?? ChatLevel.Closed,
            _ => current?.GameChatLevel ?? ChatLevel.Closed,
        };

    /// <summary>
    /// An entry in the friends list counts only with the status Friends; no provider, no entry or
    /// another status makes the private room fall under PrivateMessagingLevel.
    /// </summary>
    private static bool isFriend(AccountID? account) =>
        account is not null
        && Finder.TryFind<SocialProvider>()?.FriendsList.FindByAccountId(account) is { Status: FriendListStatus.Friends };

    /// <summary>
    /// Spaces are removed so that the words match the enum names: "Like for Like" becomes
    /// LikeforLike. Text that names no value counts as Closed, not NOTSET, so an unknown word
    /// withholds the permission.
    /// </summary>
    private static UserFlagValue parseUserFlag(string? text) =>
        EnumUtil.ParseOrDefault(text?.Replace(" ", "", StringComparison.Ordinal), UserFlagValue.Closed);

    /// <summary>
    /// Names the refusing values, so the others permit trade, LikeforLike and Restricted included.
    /// </summary>
    private bool allowsTrade(UserFlagKey key) =>
        flagValues[key] is not (UserFlagValue.NOTSET or UserFlagValue.Closed or UserFlagValue.None);

    /// <summary>
    /// Works the other way round from allowsTrade: only the values named here open a chat. Free
    /// therefore permits trade but gives a Closed chat, while "Canned Chat" is parsed to CannedChat
    /// and gives Limited.
    /// </summary>
    private ChatLevel chatLevel(UserFlagKey key) =>
        flagValues[key] switch
        {
            UserFlagValue.OpenChat or UserFlagValue.Open => ChatLevel.Open,
            UserFlagValue.Limited or UserFlagValue.CannedChat => ChatLevel.Limited,
            _ => ChatLevel.Closed,
        };
}
