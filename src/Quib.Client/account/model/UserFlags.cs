namespace jux.account;

/// <summary>What the server lets the player do with others: trade, chat, have friends, share decks.</summary>
public sealed class UserFlags
{
    private readonly Dictionary<UserFlagKey, UserFlagValue> flagValues;

    public UserFlags(ReadOnlyAttributes attributes)
    {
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
        CanChat = ShowChatTab || PrivateMessagingLevel != ChatLevel.Closed || GameChatLevel != ChatLevel.Closed || CanHaveFriends;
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
    public bool CanTrade => CanPublicTrade || CanFriendTrade;
    public bool CanPublicTrade { get; set; }
    public bool CanFriendTrade { get; set; }
    public bool ShowChatTab { get; set; }
    public bool ShowFriendsTab { get; set; }
    public DeckShareMode UserDeckShareMode { get; set; }

    private static UserFlagValue parseUserFlag(string? text) =>
        EnumUtil.ParseOrDefault(text?.Replace(" ", "", StringComparison.Ordinal), UserFlagValue.Closed);

    private bool allowsTrade(UserFlagKey key) =>
        flagValues[key] is not (UserFlagValue.NOTSET or UserFlagValue.Closed or UserFlagValue.None);

    private ChatLevel chatLevel(UserFlagKey key) =>
        flagValues[key] switch
        {
            UserFlagValue.OpenChat or UserFlagValue.Open => ChatLevel.Open,
            UserFlagValue.Limited or UserFlagValue.CannedChat => ChatLevel.Limited,
            _ => ChatLevel.Closed,
        };
}
