using System.Globalization;

namespace jux.trade;

/// <summary>The texts of one row of a lot.</summary>
public sealed record ArchetypeInfo(string SetIconName, string DisplayName, bool IsValid = true);

/// <summary>The rules of what the player can trade, and for what.</summary>
public static class TradeUtil
{
    private const int LastPlainlyNumberedSet = 920;
    private const int SmallBoosterSize = 5;
    private const string IconNamedAfterItem = "NONE";

    static TradeUtil() => StaticState.OnReset(EscrowLots.Clear);

    /// <summary>
    /// The player's own open lots by id, as the server last listed them. The copies they hold are in escrow: their cards count as
    /// tradable though no unlocked copy may be left (<see cref="InEscrow"/>).
    /// </summary>
    public static Dictionary<Guid, TradeLot> EscrowLots { get; } = [];

    public static string UserScreenName =>
        MatchSetupModel.Current?.PlayerExtras?.AvatarName is { Length: > 0 } name
            ? name
            : L.LocalizeIfNeeded(UserModel.User()?.DisplayName) ?? "";

    private static ArchetypesUtil cards => Finder.FindOrThrow<ArchetypesUtil>();

    public static void CalculateOwnedCounts(ArchetypeID? id, out int unlocked, out int locked) =>
        TradeCountCache.Instance.GetCounts(id, out unlocked, out locked);

    public static void CalculateOwnedCounts(IEnumerable<ArchetypeID> ids, out int unlocked, out int locked)
    {
        unlocked = locked = 0;
        foreach (var id in ids)
        {
            CalculateOwnedCounts(id, out var moreUnlocked, out var moreLocked);
            (unlocked, locked) = (unlocked + moreUnlocked, locked + moreLocked);
        }
    }

    public static void CalculateOwnedCounts(IEnumerable<ArchetypeComponent> archetypes, out int unlocked, out int locked) =>
        CalculateOwnedCounts(archetypes.Select(card => card.ArchetypeID), out unlocked, out locked);

    public static int GetOwnedUnlockedCount(ArchetypeID? id)
    {
        CalculateOwnedCounts(id, out var unlocked, out _);
        return unlocked;
    }

    public static int GetOwnedCount(ArchetypeID? id)
    {
        CalculateOwnedCounts(id, out var unlocked, out var locked);
        return unlocked + locked;
    }

    public static void UpdateEscrowList()
    {
        var center = MessageCenterBehaviour.Find();
        center.RemoveListener<MyLotsRetrieved>(onMyLotsRetrieved);
        center.AddListener<MyLotsRetrieved>(onMyLotsRetrieved);
        center.SendSimpleMessage(TradeWire.GetMyLots);
        EscrowLots.Clear();
    }

    /// <summary>Whether a copy of the card sits in one of the player's own open lots.</summary>
    public static bool InEscrow(ArchetypeID card) => EscrowLots.Values.Any(lot => lot.Items.Any(item => item.ArchetypeID == card));

    /// <summary>
    /// Whether the player holds free copies enough of every card that the lot asks for. A counter-offer that answers one of the
    /// player's own lots (<paramref name="answers"/>) may also be paid with the copies which that lot holds, as the server takes that
    /// lot down when the counter-offer is accepted.
    /// </summary>
    public static bool IsValidTradeForUser(TradeLot lot, Guid? answers = null)
    {
        var held = answers is { } own && EscrowLots.TryGetValue(own, out var answered) ? ConcatenateItems(answered.Items) : [];
        return lot.CardPrice.All(wanted =>
            GetOwnedUnlockedCount(cards.GetArchetypeID(wanted.Key)) + held.GetValueOrDefault(wanted.Key) >= wanted.Value
        );
    }

    /// <summary>Whether both sides hold equally many copies of each rarity, product type and finish.</summary>
    public static bool CheckLikeForLikeValid(GuidDictionary<int> offer, GuidDictionary<int> exchange) =>
        getCounts(toStacks(offer)).DictionaryEqual(getCounts(toStacks(exchange)));

    /// <summary>Also wants equally many entries of boosters, and of small boosters, on both sides.</summary>
    public static bool CheckLikeForLikeValid(List<CardStack> offer, List<CardStack> exchange) =>
        getCounts(offer).DictionaryEqual(getCounts(exchange)) && checkBoosterCounts(offer, exchange);

    /// <summary>Like for like, for a lot that may name cards this client does not know: such a lot never is.</summary>
    public static bool IsLikeForLike(TradeLot lot) =>
        lot.Items.All(item => cards.GetArchetype(item.ArchetypeID) is not null)
        && lot.CardPrice.Keys.All(card => cards.GetArchetype(card) is not null)
        && CheckLikeForLikeValid(ConcatenateItems(lot.Items), lot.CardPrice);

    public static GuidDictionary<int> ConcatenateItems(IEnumerable<Item> items) =>
        new(items.CountBy(item => (Guid)item.ArchetypeID).ToDictionary());

    public static bool CheckCollectionNumber(ArchetypeComponent? card, string typed)
    {
        if (card?.TryGetOne<CardSetData>() is not { } set)
            return false;
        var number = set.CollectionNumber.ToString(set.SetNumber <= LastPlainlyNumberedSet ? "D" : "D3", CultureInfo.InvariantCulture);
        // The number as the card and the collection's list print it ("003") is taken as well as the plain one ("3").
        return number.Equals(typed, StringComparison.OrdinalIgnoreCase)
            || set.PrintedNumber.Equals(typed, StringComparison.OrdinalIgnoreCase)
            || set.CollectionNumberAsString.Length > 0
                && set.CollectionNumberAsString.Split('/')[0].Equals(typed, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A lot's note as the reader sees it: one of the computer traders' notes in the reader's language, any other as written.
    /// </summary>
    public static string ShownNote(string? note) =>
        note is not null && TraderNotes.ByNote.TryGetValue(note, out var key) && L.Has(key) ? L.LT(key) ?? note : note ?? "";

    public static string AdjustedTradeUsername(string? name) =>
        string.IsNullOrEmpty(name) || name == UserScreenName ? L.LT(TradeTexts.NoPartner) : PlayerNames.Shown(name);

    public static ArchetypeInfo GetArchetypeInfo(ArchetypeID? id)
    {
        if (cards.GetArchetype(id) is not { } archetype)
            return new("", "", IsValid: false);
        var name = archetype.TryGetOne<NameLookup>()?.Name ?? "";
        var icon = archetype.Attributes.Peek(GameAttributes.Set) ?? "";
        return new(icon == IconNamedAfterItem ? name : icon, name);
    }

    /// <summary>
    /// The name with the count of the <paramref name="count"/> items beyond it, or of the copies when they are all of it.
    /// </summary>
    public static string MoreString(string name, int count, bool copiesOfOne = false) =>
        count <= 1 ? name : $"{name} {TradeExtraItemsData.Format(count - 1, copiesOfOne)}";

    public static string AdjustedSetIconSpriteName(string iconName) => iconName.ToLowerInvariant();

    private static void onMyLotsRetrieved(MyLotsRetrieved message)
    {
        var now = Clock.UtcNow.ToUnixTimeMilliseconds();
        if (UserModel.User()?.UserFlags is { CanTrade: true })
            foreach (var lot in message.Lots.Where(lot => !lot.LotExpired(now)))
                EscrowLots[lot.ID] = lot;
        MessageCenterBehaviour.Find().RemoveListener<MyLotsRetrieved>(onMyLotsRetrieved);
    }

    private static IEnumerable<CardStack> toStacks(GuidDictionary<int> side) =>
        side.Select(entry =>
            cards.GetCardStack(entry.Key, entry.Value, 0) ?? throw new KeyNotFoundException($"There is no card {entry.Key}.")
        );

    private static Dictionary<(Rarities?, ProductTypes?, bool), int> getCounts(IEnumerable<CardStack> side) =>
        side.AggregateBy(stack => addCounts(stack.Archetype), 0, (sum, stack) => sum + stack.CardCount).ToDictionary();

    // The bucket of a stack: its rarity, product type and finish.
    private static (Rarities?, ProductTypes?, bool) addCounts(ArchetypeComponent card) =>
        (
            card.Attributes.HasTag(CardTags.PromoExclusive) ? Rarities.PromoExclusive : card.Rarity(),
            card.Attributes.Peek(GameAttributes.ProductType),
            card.IsFoil()
        );

    // Both sides hold as many entries of boosters, and of small boosters.
    private static bool checkBoosterCounts(List<CardStack> offer, List<CardStack> exchange)
    {
        return count(offer) == count(exchange);

        static (int All, int Small) count(List<CardStack> side)
        {
            var boosters = side.FindAll(stack => stack.Archetype.Attributes.Peek(GameAttributes.ProductType) == ProductTypes.Packs);
            return (boosters.Count, boosters.Count(stack => stack.Archetype.Attributes.Peek(GameAttributes.PackSize) == SmallBoosterSize));
        }
    }
}
