namespace jux.account;

/// <summary>The permissions that an account carries.</summary>
public enum UserFlagKey
{
    TradeMode,
    FriendMode,
    FriendChatMode,
    PublicChatMode,
    ShoppingMode,
    FriendTradeMode,
    GameChatMode,
    PrivateMessaging,
}

/// <summary>The words in which the server grants or withholds a permission.</summary>
public enum UserFlagValue
{
    NOTSET,
    OpenChat,
    NoChat,
    Open,
    Free,
    Closed,
    None,
    Restricted,
    Limited,
    CannedChat,
    LikeforLike,
}

/// <summary>Whether a player may type freely, pick from set phrases or say nothing.</summary>
public enum ChatLevel
{
    Open,
    Limited,
    Closed,
}

/// <summary>Who may see the player's deck after a match.</summary>
public enum DeckShareMode
{
    Everybody,
    FriendChallenge,
    Nobody,
}
