/*
 * Computes the collection statistics in one run of GenerateStats and turns them into the rows of
 * the inherited stats list. A first pass over the owned items adds up the totals and gathers the
 * collection numbers held for each set; later passes pick the most owned card and sort the sets
 * into completed and most complete. The rows are written from these results, so they come last,
 * just before the base method runs. Each run starts from zero and replaces the rows of the one
 * before.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>What the player's collection holds: counted from the owned cards and the card sets.</summary>
public sealed class CollectionStatGenerator : ProfileStatGenerator
{
    /// <summary>Listed even though the sets' filter leaves it out.</summary>
    public const string AlwaysCountedSet = SetCodes.FreeEnergy;

    /// <summary>Never listed: the starter decks' own numbering.</summary>
    public const string NeverCountedSet = "STARTER";

    private ArchetypesUtil? archetypes;
    private string? mostCompleteSetCode;
    private string completedSets = "";

    public int Foils { get; private set; }
    public int TotalCardsOwned { get; private set; }
    public int UniqueCardsOwned { get; private set; }
    public ArchetypeComponent? MostOwnedCard { get; private set; }

    public string CompletedSets => completedSets;

    public CardConstants.SetInfo? MostCompleteSet => CardConstants.SetInfo.GetSet(mostCompleteSetCode);

    /// <summary>
    /// Looked up on first use and then kept, so an ArchetypesUtil must be findable by the time
    /// statistics are first generated.
    /// </summary>
    private ArchetypesUtil util => archetypes ??= Finder.FindOrThrow<ArchetypesUtil>();

    public void RegenerateStats() => GenerateStats();

    public override void GenerateStats()
    {
        Foils = TotalCardsOwned = UniqueCardsOwned = 0;
        MostOwnedCard = null;
        mostCompleteSetCode = null;
        completedSets = "";
        var owned = new Dictionary<Guid, int>();
        // Ordinal order makes the passes below repeatable: of two sets with the same percentage,
        // the one whose code sorts first wins.
        var numbersBySet = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        var unique = new HashSet<Guid>();

        foreach (var (id, count) in CollectionModel.Instance.ItemsMap)
        {
            if (util.GetArchetype(id) is not { } card || card.TryGetOne<CardTypeData>() is not { } type || type.IsBasicEnergy)
                continue;
            if (card.TryGetOne<CardSetData>() is not { } setData || setData.Set is not { Length: > 0 } code)
                continue;
            if (CardConstants.SetInfo.IsNotFilterable(code))
                continue;
            var n = count.GetTotalOwned();
            TotalCardsOwned += n;
            if (card.TryGetOne<FoilLookup>() is { IsFoil: true })
                Foils += n;
            unique.Add(count.Guid);
            owned[count.Guid] = owned.GetValueOrDefault(count.Guid) + n;
            // Cards of other sets still count in the totals, foils and unique cards; they only
            // stay out of the set completion.
            if (CardConstants.SetInfo.IsCountable(code))
            {
                if (!numbersBySet.TryGetValue(code, out var numbers))
                    numbersBySet[code] = numbers = [];
                // Different cards with the same number in a set fill one place, so the list's
                // length is the number of places filled.
                if (!numbers.Contains(setData.CollectionNumber))
                    numbers.Add(setData.CollectionNumber);
            }
        }

        var most = 0;
        foreach (var (guid, n) in owned)
        {
            // Only a strictly higher count replaces the card held, so a tie keeps the earlier one:
            // with 3, 5 and 5 the second card stays.
            if (MostOwnedCard is null || n > most)
            {
                MostOwnedCard = util.GetArchetype(guid);
                most = n;
            }
        }

        var completed = new List<string>();
        var best = 0;
        foreach (var (code, numbers) in numbersBySet)
        {
            var set = CardConstants.SetInfo.SetsByCode[code];
            if ((!set.Filter && code != AlwaysCountedSet) || set.IsTrainerKit || code == NeverCountedSet)
                continue;
            // A completed set is no candidate for the most complete one. A set that rounds to 0 is
            // none either: 1 card of 300 gives 500 / 600, which is 0, and if no set does better
            // the code stays null.
            if (setIsComplete(set, numbersBySet))
                completed.Add(code.ToLowerInvariant());
            else if (PercentAsInt(numbers.Count, set.Count) is var percent && percent > best)
            {
                best = percent;
                mostCompleteSetCode = code;
            }
        }
        // A stable sort: codes that the comparer cannot order keep the order in which they were found.
        var comparer = new CardConstants.SetInfo.SetStringComparer(reversed: true);
        completedSets = string.Join(SpriteSeparator, completed.Order(comparer));
        UniqueCardsOwned = unique.Count;
        addStatsToList();
        base.GenerateStats();
    }

    /// <summary>Splits the completed sets' row into the names of their icons.</summary>
    public const string SpriteSeparator = ".";

    /// <summary>A percentage rounded half up, in whole numbers; 0 of nothing is 0.</summary>
    public static int PercentAsInt(int numerator, int denominator) =>
        denominator == 0 ? 0 : (denominator + 200 * numerator) / (2 * denominator);

    /// <summary>
    /// Numbers above set.Count do not help: a set of 100 needs 100 distinct numbers up to 100, and
    /// owning number 101 changes nothing. The lookup relies on set.Name being the code used as the
    /// key.
    /// </summary>
    private static bool setIsComplete(CardConstants.SetInfo set, IReadOnlyDictionary<string, List<int>> numbersBySet) =>
        numbersBySet.TryGetValue(set.Name, out var numbers) && numbers.Count(number => number <= set.Count) >= set.Count;

    private void addStatsToList()
    {
        stats.Clear();
        stats.Add(new(L.LT(ProfileTexts.UniqueCards), decimalText(UniqueCardsOwned)));
        stats.Add(new(L.LT(ProfileTexts.TotalCards), decimalText(TotalCardsOwned)));
        stats.Add(new(L.LT(ProfileTexts.MostCompleteSet), setName(mostCompleteSetCode ?? ProfileTexts.NoSetCode)));
        // The content is not display text but the joined icon names, which
        // ProfileSpriteSetStatRenderer splits again at SpriteSeparator; with no completed set it
        // is empty and that row shows its marker.
        stats.Add(new(L.LT(ProfileTexts.CompletedSets), completedSets, ProfileStat.ContentDisplay.SpriteSet));
        stats.Add(new(L.LT(ProfileTexts.MostOwnedCard), getMostCardLine()));
        stats.Add(new(L.LT(ProfileTexts.Foils), decimalText(Foils)));
    }

    /// <summary>
    /// A card without a name or number leaves that part of the line blank, while a missing set
    /// falls back to NoSetCode.
    /// </summary>
    private string? getMostCardLine() =>
        MostOwnedCard is not { } card
            ? L.LT(ProfileTexts.NoMostOwnedCard)
            : L.LT(
                ProfileTexts.MostOwnedCardLine,
                card.TryGetOne<NameLookup>()?.Name ?? "",
                setName(card.TryGetOne<CardSetData>()?.Set ?? ProfileTexts.NoSetCode),
                card.TryGetOne<CardSetData>()?.CollectionNumberAsString ?? ""
            );

    private static string? setName(string code) =>
        L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, code.ToLowerInvariant()));

    private static string decimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
