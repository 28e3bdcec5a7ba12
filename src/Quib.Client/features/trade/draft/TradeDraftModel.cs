namespace jux.trade;

/// <summary>How long a public lot stays up.</summary>
public enum OfferPostType
{
    Unknown = TradeWire.Durations.Unknown,
    Eight = TradeWire.Durations.Eight,
    TwentyFour = TradeWire.Durations.TwentyFour,
    FortyEight = TradeWire.Durations.FortyEight,
}

/// <summary>
/// A trade about to be posted: the cards offered and wanted, the partner of a private trade and how long a public lot stays up. It
/// checks itself before it goes out, and posts itself as a lot.
/// </summary>
public class TradeDraftModel(UserFlagValue publicTradeMode, UserFlagValue friendMode) : NamedModel(DraftModelName)
{
    public const string DraftModelName = "TradeDraftModel";

    public enum TradeValidationError
    {
        NONE = 0,
        NO_CARDS = 1,
        LIKE_FOR_LIKE = 2,
        IDENTICAL = 3,
    }

    /// <summary>Set once the lot has gone out.</summary>
    public bool TradeSent { get; set; }

    public TradePartner? TradePartner { get; set; }

    public List<CardStack> OfferingCards { get; } = [];

    public List<CardStack> InExchangeForCards { get; } = [];

    public OfferPostType ExpirationTypeExplicit { get; private set; } = OfferPostType.Unknown;

    public bool IsFriendTrade => TradePartner is { IsFriend: true };

    /// <summary>Whether the player's mode, or the partner's, asks that the cards be like for like.</summary>
    public bool UseLikeForLike =>
        IsFriendTrade
            ? friendMode != UserFlagValue.Free || TradePartner!.LikeForLikeOnly
            : publicTradeMode != UserFlagValue.Free || TradePartner is { LikeForLikeOnly: true };

    /// <summary>
    /// The first rule that the draft breaks, if any: a side without cards, a card on both sides, or unlike cards where they must be alike.
    /// </summary>
    public TradeValidationError IsValid()
    {
        if (OfferingCards.Count == 0 || InExchangeForCards.Count == 0)
            return TradeValidationError.NO_CARDS;
        var offered = OfferingCards.Select(stack => stack.Guid).ToHashSet();
        if (InExchangeForCards.Any(stack => offered.Contains(stack.Guid)))
            return TradeValidationError.IDENTICAL;
        if (UseLikeForLike && !TradeUtil.CheckLikeForLikeValid(OfferingCards, InExchangeForCards))
            return TradeValidationError.LIKE_FOR_LIKE;
        return TradeValidationError.NONE;
    }

    public string GetExpirationTypeString() => ExpirationTypeExplicit.ToString();

    /// <summary>Chooses the duration by its number; a number that names none leaves it unknown.</summary>
    public void SetRate(int newRate) =>
        ExpirationTypeExplicit = Enum.IsDefined((OfferPostType)newRate) ? (OfferPostType)newRate : OfferPostType.Unknown;

    /// <summary>Posts the draft as a public lot.</summary>
    public void CreateLot() => CreateLot(null);

    /// <summary>Posts the draft, for everyone or for one account. The server charges the duration's price itself.</summary>
    public virtual void CreateLot(AccountID? privateTo)
    {
        Finder
            .FindOrThrow<MessageCenterBehaviour>()
            .SendMessage(
                TradeAndQuestRequests.CreateLotWithArchetypes(
                    counts(OfferingCards),
                    0,
                    false,
                    counts(InExchangeForCards),
                    "",
                    privateTo,
                    (int)ExpirationTypeExplicit
                )
            );
        TradeSent = true;
    }

    // A later stack of the same card replaces the count of an earlier one.
    private static GuidDictionary<int> counts(List<CardStack> stacks)
    {
        GuidDictionary<int> map = [];
        foreach (var stack in stacks)
            map[stack.Guid] = stack.CardCount;
        return map;
    }
}

/// <summary>The draft of a public lot, with the price of each duration as the server gave them.</summary>
public sealed class PublicTradeDraftModel(UserFlagValue publicTradeMode, UserFlagValue friendMode)
    : TradeDraftModel(publicTradeMode, friendMode)
{
    public Dictionary<int, CurrencyAmountData> LotPrices { get; set; } = [];
}

/// <summary>The draft of a private trade, with the players it can go to: the friends who are not blocked, by name.</summary>
public sealed class PrivateTradeDraftModel : TradeDraftModel
{
    private readonly SocialProvider? socialProvider;
    private readonly Dictionary<string, TradePartner> partners = [];

    public PrivateTradeDraftModel(UserFlagValue publicTradeMode, UserFlagValue friendMode)
        : base(publicTradeMode, friendMode)
    {
        socialProvider = Finder.TryFind<SocialProvider>();
        if (socialProvider is null)
            return;
        foreach (var entry in socialProvider.FriendsList.List)
            AddTradePartner(entry, true, entry.Status != FriendListStatus.Blocked);
        foreach (var member in socialProvider.GetCurrentRoomMembers() ?? [])
            if (socialProvider.IsFriend(member))
                AddTradePartner(member, false, true);
    }

    public string SearchQuery { get; set; } = "";

    public IReadOnlyDictionary<string, TradePartner> Partners => partners;

    /// <summary>Files a player under their name, unless one of that name is filed already or they may not be traded with.</summary>
    public void AddTradePartner(ChatUserInfo user, bool isFriend, bool isValidTradePartner)
    {
        if (partners.ContainsKey(user.DisplayName))
            return;
        var partner = new TradePartner(user, isFriend);
        if (isValidTradePartner)
            partners[user.DisplayName] = partner;
    }
}
