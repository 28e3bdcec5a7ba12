using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>
/// One build of the deck wizard: the format, the seed cards and the energy they need, the collection as it stood, restricted to
/// the format, and the deck under construction, into which every placed card goes through <see cref="MoveFromCollection"/>.
/// </summary>
public sealed class DeckWizardModel
{
    private readonly IReadOnlyList<ArchetypeComponent> seedCards;
    private readonly FilteredVersionedList<CollectionCount> formatCollection;
    private readonly DeckBuilderStacks deck = new();

    public DeckWizardModel(FormatType type, IReadOnlyList<ArchetypeComponent> seeds)
    {
        Format = type;
        (ModifiedLegalOnly, ExpandedLegal, LegacyLegal) = (
            type == FormatType.Standard,
            type == FormatType.Expanded,
            type == FormatType.Legacy
        );
        seedCards = seeds;
        SeedCardEnergyTypes = GetSeedCardEnergyTypes();
        formatCollection = new(new VersionedList<CollectionCount>(CollectionModel.Instance.ItemsMap.Values))
        {
            Filter = FilterItemsForAllCards,
        };
        StackSource.SetItems(new VersionedList<CollectionCount>(formatCollection));
    }

    public FormatType Format { get; }
    public bool ModifiedLegalOnly { get; }
    public bool ExpandedLegal { get; }
    public bool LegacyLegal { get; }
    public IReadOnlySet<VexlingTypes> SeedCardEnergyTypes { get; }
    public IReadOnlyList<ArchetypeComponent> SeedCards => seedCards;

    /// <summary>The format's owned cards with the owned counts, and any number of free energy.</summary>
    public DeckBuilderStackSource StackSource { get; } = new();

    public IEnumerable<CardStack> UnfilteredDeck => deck.Stacks.Values;

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    private static FormatLegalityProvider formatProvider => Finder.FindOrThrow<FormatLegalityProvider>();

    public DeckRecord GetDeck() => ClientDeckRecord.FromCardStacks(null, UnfilteredDeck);

    /// <summary>
    /// Adds up to that many copies, no more than the source holds (free energy is unlimited), and tells how many it asked the deck for.
    /// </summary>
    public int MoveFromCollection(ArchetypeComponent? card, int numToMove)
    {
        if (card is null || numToMove < 1 || !StackSource.CardStacks.TryGetValue(card.ArchetypeID, out var stack))
            return 0;
        if (!card.IsFreeEnergy())
            numToMove = Math.Clamp(stack.AvailableCardCount, 0, numToMove);
        if (numToMove > 0)
            deck.ModifyCount(card, numToMove);
        return numToMove;
    }

    /// <summary>Copies in the deck of every print with the stack's name.</summary>
    public int DeckContainsStack(CardStack stack)
    {
        var name = stack.Archetype.DisplayName();
        return deck.Stacks.Values.Where(each => each.Archetype.DisplayName() == name).Sum(each => each.CardCount);
    }

    public bool DeckContainsEvolvesFrom(string? evolvesFrom) => deck.Stacks.Values.Any(each => each.Archetype.DisplayName() == evolvesFrom);

    public bool MatchesSeedCardFamily(int family) => seedCards.Any(seed => seed.VexlingFamily() == family);

    private HashSet<VexlingTypes> GetSeedCardEnergyTypes()
    {
        HashSet<VexlingTypes> types = [VexlingTypes.Colorless];
        foreach (var seed in seedCards)
        {
            var evolutions = EvolutionsRenderUtil.GetOwnedEvolutions(seed, Format);
            List<ArchetypeComponent?> representatives = [GetMostRelevantStack(evolutions.Basic, seed)];
            foreach (var list in new[] { evolutions.Stage1, evolutions.Stage2, evolutions.Drask }.Where(list => list.Count > 0))
                representatives.Add(GetMostRelevantStack(list, seed));

            foreach (var card in representatives.OfType<ArchetypeComponent>())
            {
                foreach (var type in card.AllEnergyTypes() ?? [])
                {
                    types.Add(type);
                    if (type == VexlingTypes.Dragon)
                        types.UnionWith(AttackCosts(card).SelectMany(cost => cost.Keys));
                }
            }
        }
        return types;
    }

    /// <summary>The seed itself when it is in the list; otherwise the card that best shares its set, then its energy.</summary>
    private static ArchetypeComponent? GetMostRelevantStack(List<CardStack> stacks, ArchetypeComponent seed)
    {
        ArchetypeComponent? best = null;
        foreach (var stack in stacks)
        {
            var card = stack.Archetype;
            if (card.ArchetypeID == seed.ArchetypeID)
                return seed;
            if (best is null || card.Set() == seed.Set() || !sameTypes(best, seed))
                best = card;
        }
        return best;
    }

    private bool FilterItemsForAllCards(CollectionCount count)
    {
        var legal = Format switch
        {
            FormatType.Standard => formatProvider.IsModifiedLegal(count.ArchetypeID),
            FormatType.Expanded => formatProvider.IsExpandedLegal(count.ArchetypeID),
            FormatType.Legacy => formatProvider.IsLegacyLegal(count.ArchetypeID),
            _ => true,
        };
        if (!legal || archUtil.GetArchetype(count.ArchetypeID) is not { } card || card.IsHidden())
            return false;
        return card.IsCard() || card.IsTessil();
    }

    /// <summary>The energy costs of a card's attacks.</summary>
    public static IEnumerable<Dictionary<VexlingTypes, int>> AttackCosts(ArchetypeComponent card) =>
        card.TryGetOne<CardAbilitiesData>()
            ?.AbilityDescriptions.OfType<Attack>()
            .Select(attack => attack.Cost)
            .OfType<Dictionary<VexlingTypes, int>>()
        ?? [];

    private static bool sameTypes(ArchetypeComponent a, ArchetypeComponent b) =>
        CollectionUtil.HasSameContents(a.AllEnergyTypes() ?? [], b.AllEnergyTypes() ?? []);
}
