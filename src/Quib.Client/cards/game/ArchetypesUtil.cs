/*
 * Finds loaded archetypes by id, builds card stacks from them, and holds the indexes that other
 * code reads, such as those by set, card type and avatar gender group. InitArchetypes comes first:
 * it installs the source with the factory that files new archetypes here through CacheBySet,
 * CacheByCardType and the public collections. Request empties the indexes and asks for the family
 * lists, whose arrival makes Initialized true. A disconnect empties the indexes in the same way.
 */
using jux.avatar;
using jux.rewards;

namespace jux.cards;

/// <summary>Looks archetypes up, and keeps the indexes that are derived from them.</summary>
public sealed class ArchetypesUtil : Behaviour, IAsyncData, IHasProgress
{
    public const string FREE_ENERGY = SetCodes.FreeEnergy;
    public const string EmptyClip = "EmptyAvatarItem";

    // Null until InitArchetypes, and until then no archetype is found.
    private Archetypes archetypes = null!;
    private GameArchetypeSource archetypesSource = null!;
    private SessionProvider? messageCenter;
    /// <summary>
    /// Each product list replaces this set rather than adding to it.
    /// </summary>
    private HashSet<ArchetypeID> dynamicArchetypes = [];

    /// <summary>
    /// Null until the server's family message arrives, which is what Initialized tests.
    /// </summary>
    public Dictionary<int, Dictionary<VexlingStage, ArchetypeID[]>>? ArchetypeIDsByFamily { get; private set; }
    /// <summary>
    /// These four keys are the only card types that get indexed, because CacheByCardType adds no
    /// key of its own.
    /// </summary>
    public Dictionary<CardTypes, HashSet<ArchetypeID>> CardTypeCache { get; } =
        new()
        {
            [CardTypes.Energy] = [],
            [CardTypes.TessilHalf] = [],
            [CardTypes.Vexling] = [],
            [CardTypes.TrainerCard] = [],
        };
    public Dictionary<ArchetypeID, List<ArchetypeID>> GroupedWithCache { get; } = [];
    public Dictionary<string, HashSet<ArchetypeID>> SetCache { get; } = [];
    /// <summary>
    /// Filled from two sides: CacheBySet adds cards by the rules of their set, and the factory adds
    /// those that redirect to another archetype.
    /// </summary>
    public HashSet<ArchetypeID> HiddenOnClient { get; } = [];
    public List<ArchetypeID> AvatarArchetypes { get; private set; } = [];
    /// <summary>
    /// The same ids as AvatarArchetypes, as a set for membership tests; the list keeps their order.
    /// </summary>
    public HashSet<ArchetypeID> AvatarItems { get; private set; } = [];
    public Dictionary<int, List<ArchetypeID>> GenderMatchLookup { get; private set; } = [];
    public HashSet<AbilityID> ZOAbilities { get; } = [];
    public HashSet<ArchetypeID> ValidForTrade { get; } = [];

    public bool Initialized => ArchetypeIDsByFamily is not null;

    /// <summary>
    /// The live index entry when there is one. Otherwise it is a new empty set, and adding to that
    /// does not reach SetCache.
    /// </summary>
    public HashSet<ArchetypeID> FreeEnergy => SetCache.GetValueOrDefault(FREE_ENERGY) ?? [];

    /// <summary>Installs the game's archetype source; once, at start-up.</summary>
    public void InitArchetypes()
    {
        archetypesSource = new(Finder.FindOrThrow<SessionProvider>(), new ArchetypeFactory());
        archetypes = Archetypes.Find();
        archetypes.SetSource(archetypesSource);
    }

    /// <summary>
    /// Resets first, so that Initialized is false until the reply comes. The reply is heard through
    /// the listener that OnStart adds.
    /// </summary>
    public void Request()
    {
        reset();
        Finder.FindOrThrow<SessionProvider>().WriteSimpleMessage(CardWire.GetArchetypeIDsByFamily);
    }

    /// <summary>
    /// Needs InitArchetypes to have run, since that creates the source asked here.
    /// </summary>
    public float GetPercent() => archetypesSource.GetPercent();

    /// <summary>Null for an unknown id, and for every id while the archetypes are not loaded, as after a disconnect.</summary>
    public ArchetypeComponent? GetArchetype(ArchetypeID? id) =>
        id is not null && archetypes is { Initialized: true } && archetypes.All.TryGetValue(id, out var archetype) ? archetype : null;

    public ArchetypeComponent? GetArchetype(Guid guid) => GetArchetype(new ArchetypeID(guid));

    public ArchetypeID? GetArchetypeID(Guid guid) => GetArchetype(guid)?.ArchetypeID;

    /// <summary>
    /// A product reward as a stack of a copy of its archetype. A reward without a loaded product takes the fixed archetype
    /// that its name chooses, with the amount as its price; a name that chooses none gives null.
    /// </summary>
    public RewardCardStack? GetRewardCardStack(GameRewardDefinition reward)
    {
        if (GetArchetype(reward.RewardProductID) is { } product)
        {
            // The stack is added to a clone and refers to the clone's own archetype component, so
            // the loaded product does not gain a stack component.
            var copy = ((DataComposition)product!).Clone();
            return copy.Add(new RewardCardStack(reward, copy.GetOne<ArchetypeComponent>()));
        }

        // The words are tried in order, so a name with both the tokens word and the reward word
        // becomes tokens. A missing name is read as empty text.
        var name = reward.Name ?? "";
        (ArchetypeID Id, MutableAttributes Attributes)? fixedOne =
            name.Contains(FixedArchetypes.TokensWord, StringComparison.Ordinal)
                ? (CardConstants.CurrencyArchetypeID1, new([GameAttributes.VirtualCurrencyPrice.Factory(reward.RewardAmount)]))
            : name.Contains(FixedArchetypes.TicketsWord, StringComparison.Ordinal)
                ? (CardConstants.CurrencyArchetypeID2, new([GameAttributes.EventTicketsPrice.Factory(reward.RewardAmount)]))
            : name.Contains(FixedArchetypes.RewardWord, StringComparison.Ordinal) ? (CardConstants.RewardArchetypeID, new())
            : null;
        // Also null when the name chose a fixed archetype but that one is not loaded.
        if (fixedOne is not var (id, attributes) || GetArchetype(id) is not { } archetype)
            return null;

        archetype.UpdateAttributes(attributes.AsReadOnly);
        return ((DataComposition)archetype!).Add(new RewardCardStack(reward, archetype));
    }

    /// <summary>A new stack over its own copy of the card's components.</summary>
    public CardStack? GetCardStack(ArchetypeID? id, int count, int availableCount) =>
        GetArchetype(id)?.Composition?.Clone() is { } copy
            ? copy.Add(new CardStack(copy.GetOne<ArchetypeComponent>(), count, availableCount))
            : null;

    public CardStack? GetCardStack(Guid guid, int count, int availableCount) => GetCardStack(new ArchetypeID(guid), count, availableCount);

    /// <summary>
    /// Works like GetCardStack: each call clones the components, and an unknown id or an archetype
    /// without a composition gives null.
    /// </summary>
    public TradeCardStack? GetTradeCardStack(ArchetypeID? id, int count, int tradeCount, int maxCount) =>
        GetArchetype(id)?.Composition?.Clone() is { } copy
            ? copy.Add(new TradeCardStack(copy.GetOne<ArchetypeComponent>(), count, tradeCount, maxCount))
            : null;

    /// <summary>
    /// Sets must be loaded before cards are filed, because the set's flags are read here once and a
    /// later SetInfo.Load does not revisit HiddenOnClient.
    /// </summary>
    public void CacheBySet(ArchetypeComponent archetype, CardSetData setData)
    {
        var set = setData.Set;
        if (!SetCache.TryGetValue(set, out var members))
            SetCache[set] = members = [];
        members.Add(archetype.ArchetypeID);

        // A visible-unfilterable set is never hidden here. Otherwise a known set with Filter false
        // is hidden, and so is any code containing the marker in any letter case. A set that is
        // not in the table can therefore be hidden only by its marker.
        if (
            !CardConstants.SetInfo.IsVisibleUnfilterable(set)
            && (CardConstants.SetInfo.IsNotFilterable(set) || set.Contains(SetCodes.HiddenMarker, StringComparison.OrdinalIgnoreCase))
        )
            HiddenOnClient.Add(archetype.ArchetypeID);
    }

    /// <summary>
    /// A card type without a key in CardTypeCache is passed over silently.
    /// </summary>
    public void CacheByCardType(ArchetypeComponent archetype, CardTypeData type) =>
        CardTypeCache.GetValueOrDefault(type.CardType)?.Add(archetype.ArchetypeID);

    /// <summary>Remembers the archetypes that a product list has brought, so that they can leave with the shop.</summary>
    public void CacheDynamicArchetypes(IEnumerable<Archetype> added) =>
        dynamicArchetypes = [.. added.Select(archetype => archetype.ArchetypeID)];

    /// <summary>
    /// Takes those archetypes out of the indexes, giving back the products they stood in for. They can still be looked up by id.
    /// </summary>
    public void ClearDynamicArchetypes()
    {
        // Leaving early also avoids the provider lookup below, which throws when there is no
        // provider.
        if (dynamicArchetypes.Count == 0)
            return;

        HiddenOnClient.ExceptWith(dynamicArchetypes);
        // A listed archetype that the collection had already, such as a pack, leaves its earlier product behind.
        var provider = Finder.FindOrThrow<ProductProvider>();
        foreach (var id in dynamicArchetypes)
        {
            provider.RemoveProducts(id);
            GroupedWithCache.Remove(id);
        }
    }

    public void DefineZOAbilities(IEnumerable<AbilityID> abilities) => ZOAbilities.UnionWith(abilities);

    /// <summary>
    /// Replaces the avatar indexes with those for the given ids, which must all be loaded, since
    /// each is looked up by the indexer.
    /// </summary>
    public void CreateAvatarRenderers(IReadOnlyList<ArchetypeID> ids)
    {
        (AvatarArchetypes, AvatarItems) = ([.. ids], [.. ids]);
        // Ids with the same match group end up in one list: three ids with groups 7, 7 and none
        // give a single entry, 7, with two ids.
        GenderMatchLookup = ids.GroupBy(id => archetypes.All[id].Attributes.Peek(GameAttributes.GenderMatchGroup))
            .Where(group => group.Key is not null)
            .ToDictionary(group => group.Key!.Value, group => group.ToList());
        // Comes last, so that the listener starts with the new avatar indexes in place.
        Finder.TryFind<NewCollectionItems>()?.InitNewItemListener();
    }

    /// <summary>
    /// Looks first for an item marked as default for this gender and group, then for one whose
    /// sprite is the fallback name; null when neither exists.
    /// </summary>
    public ArchetypeID? DefaultItemForGroup(AvatarTypes.Group group, GenderTypes gender)
    {
        var items = archetypes.ArchetypesForIDs(AvatarArchetypes);
        // For a female Shape this is "FNoFace", and for a Hat of either gender "EmptyAvatarItem".
        var fallback =
            group != AvatarTypes.Group.Shape ? EmptyClip
            : gender == GenderTypes.Male ? "MNoFace"
            : "FNoFace";
        // An item counts as default when the attribute has a value at all; the value itself is not
        // looked at.
        var chosen = items.FirstOrDefault(item =>
            item.Attributes.Peek(GameAttributes.Gender) == gender
            && item.Attributes.Peek(GameAttributes.AvatarGroup) == group
            && item.Attributes.Peek(GameAttributes.IsDefaultItem) is not null
        );
        // The fallback is matched by sprite name alone, without regard to the item's gender or
        // group.
        return (
            chosen ?? items.FirstOrDefault(item => item.Attributes.Peek(GameAttributes.AvatarSprite)?.DisplayText == fallback)
        )?.ArchetypeID;
    }

    /// <summary>An avatar item's forms for every gender; any other archetype alone.</summary>
    public List<ArchetypeComponent> GetLinkedArchetypeList(ArchetypeComponent archetype) =>
        archetype.Attributes.Peek(GameAttributes.ProductType) == ProductTypes.AvatarItems
        && archetype.Attributes.Peek(GameAttributes.GenderMatchGroup) is { } group
        && GenderMatchLookup.TryGetValue(group, out var ids)
            ? [.. archetypes.ArchetypesForIDs(ids)]
            : [archetype];

    protected override void OnStart()
    {
        // Kept in a field so that OnDestroyed removes the listeners from the same provider that
        // received them. It stays null if OnStart never ran, hence the null checks there.
        messageCenter = Finder.FindOrThrow<SessionProvider>();
        messageCenter.AddListener<ArchetypeIDsByFamily>(handleArchIDsByFamily);
        messageCenter.AddListener<SessionProvider.Disconnected>(reset);
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<ArchetypeIDsByFamily>(handleArchIDsByFamily);
        messageCenter?.RemoveListener<SessionProvider.Disconnected>(reset);
    }

    private void handleArchIDsByFamily(ArchetypeIDsByFamily message) => ArchetypeIDsByFamily = message.Families;

    /// <summary>
    /// The first four properties get new objects, so a reference taken earlier keeps its old
    /// contents. The other collections are emptied in place, and holders of those see them become
    /// empty.
    /// </summary>
    private void reset()
    {
        (ArchetypeIDsByFamily, AvatarArchetypes, AvatarItems, GenderMatchLookup) = (null, [], [], []);
        // Only the sets are emptied. Clearing the dictionary would drop its keys, and
        // CacheByCardType would then file no card any more.
        foreach (var cards in CardTypeCache.Values)
            cards.Clear();
        GroupedWithCache.Clear();
        SetCache.Clear();
        HiddenOnClient.Clear();
        ZOAbilities.Clear();
        ValidForTrade.Clear();
        // With no ids left, a later ClearDynamicArchetypes returns at once.
        dynamicArchetypes.Clear();
        // The provider is optional here: without one, the reset still completes.
        Finder.TryFind<ProductProvider>()?.Request();
    }
}
