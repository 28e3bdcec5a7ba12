/*
 * Fills a deck step by step from the player's stacks; every placement goes through the model,
 * which holds the deck. CreateUserCardLists sorts the usable cards into trainer groups by name,
 * chain maps by family and free energy by type, and the Pick methods then draw on those lists.
 * Their order matters: trainer places left empty enlarge vexlingBudget, and the energy step counts
 * the deck and reads the attacks of what was placed. The lists, the families seen and the taken
 * flags are not reset, so a builder serves for one deck.
 */
using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace jux.decks;

/// <summary>
/// Builds a deck of 60 cards from the player's collection around the seed cards: 20 trainers in four groups, creatures in whole
/// evolution chains whose energy fits the seeds, and free energy in the shares that the attacks need.
/// </summary>
public sealed class DeckWizardBuilder(DeckWizardModel model)
{
    /// <summary>
    /// The four groups below add up to this: 2 + 3 + 6 + 9 = 20. PickTrainerCards also uses it as
    /// the starting budget for creatures, so with both filled 20 of the 60 places are left for
    /// energy.
    /// </summary>
    private const int TrainerSlots = 20;
    private const int StadiumSlots = 2;
    private const int ToolSlots = 3;
    private const int SupporterSlots = 6;
    private const int ItemSlots = 9;
    private const int CopyLimit = DeckBuilderStacks.CopyLimit;
    private const int MostChainsAtOnce = 4;
    private const int MostFillingPasses = 1000;

    private readonly Dictionary<string, List<ArchetypeComponent>> stadiums = [];
    private readonly Dictionary<string, List<ArchetypeComponent>> tools = [];
    private readonly Dictionary<string, List<ArchetypeComponent>> supporters = [];
    private readonly Dictionary<string, List<ArchetypeComponent>> items = [];
    private readonly List<EvolutionLineStacks> izChains = [];
    /// <summary>
    /// The four chain maps are keyed by family, and a family is in one of them at a time.
    /// MoveEvoChainsToDeck moves it to another when its chain gets shorter.
    /// </summary>
    private readonly Dictionary<int, EvolutionLineStacks> chains4 = [];
    private readonly Dictionary<int, EvolutionLineStacks> chains3 = [];
    private readonly Dictionary<int, EvolutionLineStacks> chains2 = [];
    private readonly Dictionary<int, EvolutionLineStacks> chains1 = [];
    private readonly Dictionary<VexlingTypes, ArchetypeComponent> freeEnergyByType = [];
    private readonly HashSet<int> familiesSeen = [];
    private readonly List<string> morixNames = [];
    private BannedItemManager bannedItems = null!;
    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the chain maps. It holds
    /// those same map objects, so a change made through it shows in the fields too.
    /// </summary>
    private Dictionary<int, Dictionary<int, EvolutionLineStacks>?>? userVexlingCardLookup;
    private int vexlingBudget;
    private bool uzoTaken;
    private bool kelvossTaken;

    /// <summary>The chain map of each length; length 0 has none.</summary>
    public Dictionary<int, Dictionary<int, EvolutionLineStacks>?> UserVexlingCardLookup =>
        userVexlingCardLookup ??= new()
        {
            [4] = chains4,
            [3] = chains3,
            [2] = chains2,
            [1] = chains1,
            [0] = null,
        };

    public int RemainingVexlingCards => izChains.Count + chains4.Count + chains3.Count + chains2.Count + chains1.Count;

    private static FormatLegalityProvider formatProvider => Finder.FindOrThrow<FormatLegalityProvider>();

    public DeckRecord BuildWizardDeck()
    {
        Finder.TryFind<KontagentManager>()?.LogKontagentMessage(new KontagentEvent(DeckWizardRules.AnalyticsEvent, "", "", "", null));
        bannedItems = Finder.FindOrThrow<BannedItemManager>();
        CreateUserCardLists();
        PickTrainerCards();
        PickVexlingCards();
        PickEnergyCards();
        return model.GetDeck();
    }

    private void CreateUserCardLists()
    {
        foreach (var stack in model.StackSource.CardStacks.Values)
        {
            var card = stack.Archetype;
            var name = card.DisplayName() ?? "";
            // Only the key of the ban map is looked up, so a ban in one format keeps the card out
            // whatever format the deck is for.
            if (
                DeckWizardRules.ExcludedNames.Contains(name)
                || name.Contains(DeckWizardRules.ExcludedNameFragment, StringComparison.Ordinal)
                || bannedItems.BannedItemsMap.ContainsKey(card.ArchetypeID)
            )
                continue;

            if (card.IsVexling())
                gatherVexlingCard(stack);
            else if (card.IsTrainer() && !isTeamDolmir(card))
                gatherTrainerCard(stack);
            else if (card.IsEnergy())
                gatherEnergyCard(stack);
        }
    }

    /// <summary>
    /// Formats other than these two let every card through. For these two the provider refuses all
    /// cards until the server's table has arrived, so a build before then finds nothing to place,
    /// not even free energy.
    /// </summary>
    private bool ValidForFormat(ArchetypeComponent card) =>
        model.Format switch
        {
            FormatType.Expanded => formatProvider.IsExpandedLegal(card.ArchetypeID),
            FormatType.Standard => formatProvider.IsModifiedLegal(card.ArchetypeID),
            _ => true,
        };

    private void gatherTrainerCard(CardStack stack)
    {
        var card = stack.Archetype;
        if (isTeamDolmir(card) || !ValidForFormat(card) || card.DisplayName() is not { Length: > 0 } name)
            return;

        // Null leaves the card out: silently for an item whose name holds an excluded fragment in
        // any letter case, with a logged warning for a type that has no group.
        var group = card.TrainerType() switch
        {
            TrainerTypes.Item
                when DeckWizardRules.ExcludedItemFragments.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)) => null,
            TrainerTypes.Item => items,
            TrainerTypes.Stadium => stadiums,
            TrainerTypes.Supporter => supporters,
            TrainerTypes.VexlingTool => tools,
            var other => unusedTrainer(other),
        };
        if (group is null)
            return;
        // All prints of a name share one entry, so a name with many prints is no likelier to be
        // drawn than a name with one.
        if (!group.TryGetValue(name, out var prints))
            group[name] = prints = [];
        prints.Add(card);
    }

    private static Dictionary<string, List<ArchetypeComponent>>? unusedTrainer(TrainerTypes? type)
    {
        Log.Warning($"The deck wizard does not use trainers of the type {type}");
        return null;
    }

    private void gatherEnergyCard(CardStack stack)
    {
        var card = stack.Archetype;
        // The first free energy met of each type is the one used; TryAdd ignores later prints.
        if (ValidForFormat(card) && card.IsFreeEnergy())
            freeEnergyByType.TryAdd(card.TryGetOne<CardTypeData>()!.PrimaryEnergyType, card);
    }

    private void gatherVexlingCard(CardStack stack)
    {
        var card = stack.Archetype;
        // The format check comes first so that an illegal card does not mark its family as seen,
        // and a later legal card can still bring the family in. After that one card is enough,
        // because the evolutions found for it hold the stacks of all stages.
        if (!ValidForFormat(card) || !familiesSeen.Add(card.VexlingFamily()))
            return;

        var evolutions = EvolutionsRenderUtil.GetOwnedEvolutions(card, model.Format);
        var colourOk = new[] { evolutions.Basic, evolutions.Stage1, evolutions.Stage2, evolutions.Drask }.All(EvolutionStageIsValidColor);
        var seedFamily = model.MatchesSeedCardFamily(card.VexlingFamily());
        var isIZ = card.TryGetOne<CardTypeData>() is { IsIZ: true };
        // A seed's family is accepted even when one of its stages has the wrong energy. IZ chains
        // of a seed's family stay out of izChains, because MoveSeedCardChainToDeck looks up the
        // chain of an IZ seed itself.
        if (!isIZ && (colourOk || seedFamily))
        {
            if (UserVexlingCardLookup.GetValueOrDefault(evolutions.ChainLength) is { } chains)
                chains[card.VexlingFamily()] = evolutions;
        }
        else if (isIZ && colourOk && !seedFamily)
            izChains.Add(evolutions);
    }

    /// <summary>A stage fits when one of its cards has an energy type that the seeds need; colourless always fits.</summary>
    private bool EvolutionStageIsValidColor(List<CardStack> list) =>
        list.Count == 0 || list.Any(stack => (stack.Archetype.AllEnergyTypes() ?? []).Any(model.SeedCardEnergyTypes.Contains));

    private void PickTrainerCards()
    {
        vexlingBudget = TrainerSlots;
        var stadiumsLeft = StadiumSlots;
        while (stadiums.Count > 0 && stadiumsLeft > 0)
            stadiumsLeft -= MoveTrainerCardsToDeck(stadiums, stadiumsLeft);

        var (supportersLeft, itemsLeft) = (SupporterSlots, ItemSlots);
        // Empty stadium places are split between supporters and items, with the odd one going to
        // items: 1 left gives 6 supporters and 10 items, 2 left give 7 and 10.
        if (stadiumsLeft >= 1)
            (supportersLeft, itemsLeft) = (SupporterSlots + stadiumsLeft / 2, ItemSlots + stadiumsLeft / 2 + stadiumsLeft % 2);

        var toolsLeft = ToolSlots;
        while (tools.Count > 0 && toolsLeft > 0)
            toolsLeft -= MoveTrainerCardsToDeck(tools, toolsLeft);
        if (toolsLeft >= 1)
        {
            // Tool places are split the same way: 3 left add 1 supporter and 2 items.
            supportersLeft += toolsLeft / 2;
            itemsLeft += toolsLeft / 2 + toolsLeft % 2;
        }

        while (supporters.Count > 0 && supportersLeft > 0)
            supportersLeft -= MoveTrainerCardsToDeck(supporters, supportersLeft);
        itemsLeft += Math.Max(supportersLeft, 0);
        while (items.Count > 0 && itemsLeft > 0)
            itemsLeft -= MoveTrainerCardsToDeck(items, itemsLeft);
        // Items are the last group to be filled, so what they leave empty goes to creatures. With
        // no items owned and the other groups full, the budget grows from 20 to 29.
        if (itemsLeft >= 1)
            vexlingBudget += itemsLeft;
    }

    /// <summary>
    /// Places copies of one name drawn at random; a name is used once, and only one Uzo, one Kelvoss and one of each Morix.
    /// </summary>
    private int MoveTrainerCardsToDeck(Dictionary<string, List<ArchetypeComponent>> group, int count)
    {
        // Goes round again only when the drawn name breaks a one-per-deck rule; that name is
        // dropped and another drawn. A call on a non-empty group removes at least one name, even
        // if the model moves no card, and the callers' loops rely on this to end.
        while (group.Count > 0)
        {
            var name = group.Keys.ElementAt(RandomSource.Shared.Range(0, group.Count));
            var prints = group[name];
            var card = prints[RandomSource.Shared.Range(0, prints.Count)];
            var asked = Math.Min(count, CopyLimit);
            var rarity = card.TryGetOne<RarityData>();
            if (rarity?.Rarity == Rarities.Uzo)
            {
                if (uzoTaken)
                {
                    group.Remove(name);
                    continue;
                }
                (uzoTaken, asked) = (true, 1);
            }
            else if (rarity is { IsMorix: true })
            {
                if (morixNames.Contains(name))
                {
                    group.Remove(name);
                    continue;
                }
                morixNames.Add(name);
                asked = 1;
            }
            else if (rarity?.Rarity == Rarities.RareKelvoss)
            {
                if (kelvossTaken)
                {
                    group.Remove(name);
                    continue;
                }
                (kelvossTaken, asked) = (true, 1);
            }

            var added = model.MoveFromCollection(card, asked);
            group.Remove(name);
            return added;
        }
        return 0;
    }

    private void PickVexlingCards()
    {
        var seeds = model.SeedCards;
        HashSet<int> seedFamiliesSeen = [];
        foreach (var seed in seeds)
        {
            if (chainOf(seed.VexlingFamily()) is not { } line)
                continue;
            // The first seed of a family sets the order of every stage. A later seed of that
            // family reorders only its own stage, so the first one's order survives in the others.
            if (seedFamiliesSeen.Add(seed.VexlingFamily()))
            {
                foreach (var list in new[] { line.Basic, line.Stage1, line.Stage2, line.Drask })
                    SetSeedEvoChainPriority(seed, list);
            }
            else if (ownStage(line, seed) is { } list)
                SetSeedEvoChainPriority(seed, list);

            // Where a family branches, only the seed's own path is kept: a Stage2 seed keeps its
            // name among the Stage2 stacks and the name it evolves from among the Stage1 stacks.
            // Basic and Drask seeds remove nothing.
            switch (seed.Evolution())
            {
                case VexlingStage.Stage1 or VexlingStage.BROLM:
                    RemoveInvalidEvolutions(seed.DisplayName(), line.Stage1);
                    break;
                case VexlingStage.Stage2:
                    RemoveInvalidEvolutions(seed.DisplayName(), line.Stage2);
                    RemoveInvalidEvolutions(EvolutionUtil.GetPreviousEvolution(seed), line.Stage1);
                    break;
            }
        }

        // Each share is the budget still left divided by the number of all seeds, so later shares
        // shrink. Take two seeds of different families with three-stage chains and four cards of
        // each stage: 20 / 2 = 10 allows 3 chains, or 9 cards, then 11 / 2 = 5 allows 1 chain, or
        // 3 cards. The 8 places left go to the passes below.
        foreach (var seed in seeds)
            vexlingBudget -= MoveSeedCardChainToDeck(seed, vexlingBudget / seeds.Count);

        if (vexlingBudget < 1)
            return;
        var changed = true;
        // A pass goes from the longest chains to the shortest, so a chain that loses a stage can
        // be used again at its new length in the same pass. Chains are not taken out of izChains
        // when their cards run out, so RemainingVexlingCards may stay above zero; then it is a
        // pass that places nothing that ends the loop.
        for (var pass = 0; pass < MostFillingPasses && RemainingVexlingCards > 0 && changed && vexlingBudget >= 1; pass++)
        {
            var before = vexlingBudget;
            if (izChains.Count > 0 && vexlingBudget >= 1)
                vexlingBudget -= MoveIzCardsToDeck(izChains, vexlingBudget);
            if (chains4.Count > 0 && vexlingBudget >= 2)
                vexlingBudget -= MoveEvoChainsToDeck(chains4, 4, vexlingBudget);
            if (chains3.Count > 0 && vexlingBudget >= 3)
                vexlingBudget -= MoveEvoChainsToDeck(chains3, 3, vexlingBudget);
            if (chains2.Count > 0 && vexlingBudget >= 2)
                vexlingBudget -= MoveEvoChainsToDeck(chains2, 2, vexlingBudget);
            if (chains1.Count > 0)
            {
                if (vexlingBudget < 1)
                    return;
                vexlingBudget -= MoveEvoChainsToDeck(chains1, 1, vexlingBudget);
            }
            changed = vexlingBudget != before;
        }
    }

    private EvolutionLineStacks? chainOf(int family) =>
        new[] { chains4, chains3, chains2, chains1 }
            .Select(map => map.GetValueOrDefault(family))
            .FirstOrDefault(found => found is not null);

    /// <summary>
    /// DRUK and BROLM cards are looked for among the Stage1 stacks. Null, for any other stage,
    /// leaves the order as it is.
    /// </summary>
    private static List<CardStack>? ownStage(EvolutionLineStacks line, ArchetypeComponent seed) =>
        seed.Evolution() switch
        {
            VexlingStage.Basic => line.Basic,
            VexlingStage.Stage1 or VexlingStage.DRUK or VexlingStage.BROLM => line.Stage1,
            VexlingStage.Stage2 => line.Stage2,
            VexlingStage.Drask => line.Drask,
            _ => null,
        };

    /// <summary>Puts the seed's own stack first, then its set's, then those of its energy types, each group reversed.</summary>
    public static void SetSeedEvoChainPriority(ArchetypeComponent seed, List<CardStack> list)
    {
        // MoveCards takes stacks from the front, so this order decides which prints reach the deck
        // first. A card joins the first group whose test it passes, and reading backwards reverses
        // each group: [a, seed, b], with a and b from the seed's set, becomes [seed, b, a]. The
        // list is refilled in place because the evolution line holds it.
        List<CardStack> own = [],
            sameSet = [],
            sameTypes = [],
            others = [];
        for (var index = list.Count - 1; index >= 0; index--)
        {
            var card = list[index].Archetype;
            var group =
                card.ArchetypeID == seed.ArchetypeID ? own
                : card.Set() == seed.Set() ? sameSet
                : CollectionUtil.HasSameContents(card.AllEnergyTypes() ?? [], seed.AllEnergyTypes() ?? []) ? sameTypes
                : others;
            group.Add(list[index]);
        }
        list.Clear();
        list.AddRange([.. own, .. sameSet, .. sameTypes, .. others]);
    }

    public static void RemoveInvalidEvolutions(string? name, List<CardStack> list) =>
        list.RemoveAll(stack => stack.Archetype.DisplayName() != name);

    private int MoveSeedCardChainToDeck(ArchetypeComponent seed, int max)
    {
        // The chain maps take no IZ card, so the chain of an IZ seed is looked up afresh. A seed
        // without a chain places nothing, and its share stays in the budget.
        var evolutions = seed.TryGetOne<CardTypeData>() is { IsIZ: true }
            ? EvolutionsRenderUtil.GetOwnedEvolutions(seed, model.Format)
            : chainOf(seed.VexlingFamily());
        return evolutions is null ? 0 : MoveEvoChainToDeck(evolutions, evolutions.ChainLength, max);
    }

    private int MoveIzCardsToDeck(List<EvolutionLineStacks> list, int max)
    {
        list.Shuffle(Clock.TickCount);
        var sum = 0;
        foreach (var chain in list)
        {
            sum += MoveEvoChainToDeck(chain, chain.ChainLength, max - sum);
            if (sum >= max)
                break;
        }
        return sum;
    }

    private int MoveEvoChainsToDeck(Dictionary<int, EvolutionLineStacks> map, int length, int max)
    {
        // A shuffled copy of the keys gives the families a random order and lets the loop remove
        // entries from the map.
        List<int> families = [.. map.Keys];
        families.Shuffle();
        var total = 0;
        foreach (var family in families)
        {
            if (total >= max)
                break;
            var evolutions = map[family];
            total += MoveEvoChainToDeck(evolutions, length, max - total);
            // Placing cards can use up a stage and shorten the chain, which then moves to the map
            // of its new length; at length 0 there is no map and it is dropped. This also moves
            // chains that were shortened while the seeds were placed.
            if (evolutions.ChainLength == length)
                continue;
            map.Remove(family);
            UserVexlingCardLookup.GetValueOrDefault(evolutions.ChainLength)?.Add(family, evolutions);
        }
        return total;
    }

    /// <summary>Places whole chains, one copy of each stage per chain, never part of one.</summary>
    private int MoveEvoChainToDeck(EvolutionLineStacks evolutions, int length, int max)
    {
        // The scarcest stage limits the number of whole chains. In chains of 2 or 3, Drask takes
        // the last place when the usual stage is missing. For length 3 with 5 Basic, 4 Stage1, 4
        // Stage2 and a max of 10, 4 chains are available but need 12 places, so the loop below
        // settles on 3 chains, or 9 cards.
        var available = length switch
        {
            1 => evolutions.BasicCount,
            2 => Math.Min(evolutions.BasicCount, draskOrStage1(evolutions) ? evolutions.DraskCount : evolutions.Stage1Count),
            3 => Math.Min(
                Math.Min(evolutions.BasicCount, evolutions.Stage1Count),
                draskOrStage2(evolutions) ? evolutions.DraskCount : evolutions.Stage2Count
            ),
            4 => Math.Min(Math.Min(evolutions.BasicCount, evolutions.Stage1Count), Math.Min(evolutions.Stage2Count, evolutions.DraskCount)),
            _ => 0,
        };
        var chains = Math.Min(available, MostChainsAtOnce);
        while (chains > 0 && length * chains > max)
            chains--;

        // Stages go in from Basic upwards, because MoveCards accepts a Stage2 or Drask card only
        // when the deck already holds what it evolves from. The result counts the cards that were
        // really moved, which can be fewer than length times chains.
        var added = MoveCards(evolutions.Basic, chains);
        if (length <= 1)
            return added;
        added += MoveCards(draskOrStage1(evolutions) ? evolutions.Drask : evolutions.Stage1, chains);
        if (length == 2)
            return added;
        added += MoveCards(draskOrStage2(evolutions) ? evolutions.Drask : evolutions.Stage2, chains);
        if (length >= 4)
            added += MoveCards(evolutions.Drask, chains);
        return added;
    }

    private static bool draskOrStage1(EvolutionLineStacks evolutions) => evolutions.DraskCount >= 1 && evolutions.Stage1Count == 0;

    private static bool draskOrStage2(EvolutionLineStacks evolutions) => evolutions.DraskCount >= 1 && evolutions.Stage2Count == 0;

    /// <summary>
    /// Places up to n copies from the stacks in order, four of a name at most. A stack's card count falls with every copy placed
    /// and caps the next move, so that a family met twice never gets more copies than are owned.
    /// </summary>
    internal int MoveCards(List<CardStack> list, int n)
    {
        if (n < 1)
            return 0;
        var sum = 0;
        for (var index = 0; index < list.Count && sum < n; )
        {
            var stack = list[index];
            var stage = stack.Archetype.Evolution();
            var usable =
                stage is not (VexlingStage.Stage2 or VexlingStage.Drask)
                || model.DeckContainsEvolvesFrom(EvolutionUtil.GetPreviousEvolution(stack.Archetype));
            // The copy limit includes what the deck already holds: with a limit of 4 and 3 in the
            // deck, this stack gives at most 1. A result of zero or less passes the stack over.
            var copies = Math.Min(
                Math.Min(n, CopyLimit - model.DeckContainsStack(stack)),
                Math.Min(stack.AvailableCardCount, stack.CardCount)
            );
            if (usable && copies > 0)
            {
                var added = model.MoveFromCollection(stack.Archetype, copies);
                stack.CardCount -= added;
                sum += added;
                if (stack.CardCount < 1)
                {
                    // The next stack slides into this index, so the index must not advance.
                    list.RemoveAt(index);
                    continue;
                }
            }
            index++;
        }
        return sum;
    }

    private int getCurrentDeckCardCount() => model.UnfilteredDeck.Sum(stack => stack.CardCount);

    /// <summary>Fills the deck to 60 with free energy, shared out by the energy that its attacks cost.</summary>
    private void PickEnergyCards()
    {
        // Must come after all other cards are placed, since it takes every place still open.
        var remaining = DeckBuilderStacks.DeckSize - getCurrentDeckCardCount();
        var weights = new OrderedDictionary<VexlingTypes, int>();
        var total = 0;
        foreach (var stack in model.UnfilteredDeck)
        {
            foreach (var cost in DeckWizardModel.AttackCosts(stack.Archetype))
            {
                foreach (var type in cost.Keys.Where(type => type != VexlingTypes.Colorless))
                {
                    // A type counts once for each attack that needs it, times the copies in the
                    // stack; how much the attack costs is not read. Three copies with two attacks
                    // that both need Fire add 6 to Fire.
                    weights[type] = weights.GetValueOrDefault(type) + stack.CardCount;
                    total += stack.CardCount;
                }
            }
        }
        // When no attack needs a coloured type, Fire gets a weight equal to the total, so its
        // share is everything that remains.
        if (total == 0)
            (weights[VexlingTypes.Fire], total) = (remaining, remaining);

        var left = remaining;
        ArchetypeComponent? lastPlaced = null;
        foreach (var (type, weight) in weights)
        {
            if (!freeEnergyByType.TryGetValue(type, out var energy))
            {
                Log.Error($"The deck wizard has no free energy of the type {type}");
                continue;
            }
            // Shares are rounded up so that together they cover the remainder, and the cap at what
            // is left stops them from passing it. With 20 places and weights 8 and 4, the first
            // type gets 13.3 rounded up to 14, and the second would get 7 but is held to 6.
            var share = Math.Min((int)Math.Ceiling((double)weight / total * remaining), left);
            left -= model.MoveFromCollection(energy, share);
            lastPlaced = energy;
            if (left <= 0)
                break;
        }
        // Places stay open when a type had no free energy or the model moved fewer cards than
        // asked. They go to the type placed last.
        if (left >= 1)
            model.MoveFromCollection(lastPlaced, left);
    }

    private static bool isTeamDolmir(ArchetypeComponent card) => card.TryGetOne<VexlingTeamsData>() is { IsTeamDolmir: true };
}
