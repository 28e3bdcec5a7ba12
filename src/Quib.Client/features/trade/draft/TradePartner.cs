namespace jux.trade;

/// <summary>
/// A player that a private trade or a counter-offer can go to. Their own trade modes are not told to this client, so they stay
/// <see cref="UserFlagValue.None"/>.
/// </summary>
public sealed class TradePartner(ChatUserInfo chatUser, bool isFriend)
{
    public ChatUserInfo ChatUser => chatUser;

    public bool IsFriend => isFriend;

    public string Name => chatUser.DisplayName;

    /// <summary>The name as the player reads it, a computer trader's with the mark of the reader's language.</summary>
    public string ShownName => PlayerNames.Shown(Name);

    /// <summary>The account the lot is meant for: the chat user's, unless the trade scene names another.</summary>
    public Guid AccountID { get; set; } = chatUser.AccountID is { } account ? (Guid)account : Guid.Empty;

    public UserFlagValue friendTradeMode { get; set; } = UserFlagValue.None;

    public UserFlagValue publicTradeMode { get; set; } = UserFlagValue.None;

    /// <summary>Whether the partner's mode for this relationship lets them trade at all.</summary>
    public bool CanTrade => mode != UserFlagValue.None;

    public bool LikeForLikeOnly => mode != UserFlagValue.None && isFriend && friendTradeMode == UserFlagValue.LikeforLike;

    private UserFlagValue mode => isFriend ? friendTradeMode : publicTradeMode;

    /// <summary>A partner known only by account and name, such as the owner of a lot.</summary>
    public static TradePartner Of(Guid account, string name, bool isFriend) =>
        new(new ChatUserInfo { AccountID = new AccountID(account), DisplayName = name }, isFriend);
}
