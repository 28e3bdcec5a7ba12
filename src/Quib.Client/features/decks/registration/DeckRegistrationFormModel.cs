using System.Globalization;

namespace jux.decks;

/// <summary>The key under which prints of one card share a line of the registration sheet.</summary>
public sealed class RegistrationCardKey(string name, int number)
{
    public string Name => name;
    public int Number => number;

    public override bool Equals(object? obj) => obj is RegistrationCardKey other && other.Name == Name && other.Number == Number;

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name) + Number;
}

/// <summary>
/// The titles of the sheet's sections; each is also the key of its section in the grouping maps. The sheet takes its sections, in their
/// order, from the titles that its model holds.
/// </summary>
public static class DeckRegistrationSections
{
    public const string Creatures = "Creatures";
    public const string Trainers = "Trainers";
    public const string Energy = "Energy";
    public const string Total = "Total";
    public const string Separator = "---";
}

/// <summary>A row of the sheet's key of sets: the set's printed abbreviation, its name and the symbols its cards bear.</summary>
public sealed class DeckRegistrationSetSymbolEntry(string setAbbreviation, string setName, string[] symbolNames)
{
    /// <summary>A localisation key.</summary>
    public string SetAbbreviation => setAbbreviation;

    /// <summary>A localisation key.</summary>
    public string SetName => setName;

    public IReadOnlyList<string> SymbolNames { get; } = [.. symbolNames];
}

/// <summary>The registration sheet's data: its lines in order, the card total and the deck they come from.</summary>
public sealed class DeckRegistrationFormModel
{
    public const string TotalFormat = "00";

    public readonly string CreatureTitle = DeckRegistrationSections.Creatures;
    public readonly string TrainerTitle = DeckRegistrationSections.Trainers;
    public readonly string EnergyTitle = DeckRegistrationSections.Energy;

    /// <summary>The sets the sheet's key explains, in its order, each with the names of its symbols.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> SetSymbols = new Dictionary<string, string[]>
    {
        ["QN1"] = ["qn1"],
        ["TK1"] = ["tk1"],
        ["ZK1"] = ["zk1"],
        ["KTLM1"] = ["ktlm1"],
        [SetCodes.PromoKTLM] = ["promo_ktlm"],
    };

    public static readonly string[] SetKeys = ["QN1", "TK1", "ZK1", "KTLM1", SetCodes.PromoKTLM];

    public static readonly string[] SetNameKeys =
    [
        .. SetKeys.Select(set => string.Format(CultureInfo.InvariantCulture, SetNameFormat, set)),
    ];

    public const string SetNameFormat = "registration.setname.{0}";

    /// <summary>The rows of the sheet's key of sets, one for each set in the table's order.</summary>
    public IEnumerable<DeckRegistrationSetSymbolEntry> Legend =>
        SetKeys.Select(
            (set, index) =>
                new DeckRegistrationSetSymbolEntry(
                    string.Format(CultureInfo.InvariantCulture, QuibDeckRegistrationItemRender.QuibDeckRegistrationSetAbbrFormatStr, set),
                    SetNameKeys[index],
                    SetSymbols[set]
                )
        );

    public DeckRegistrationFormModel(
        Dictionary<string, Dictionary<RegistrationCardKey, DeckRegistrationEntry>>? deckData,
        Transform? formAnchor,
        DeckID? deckID,
        Dictionary<string, int> deckCounts
    )
    {
        if (deckData is null)
            return;

        DeckID = deckID;
        var total = deckCounts.GetValueOrDefault(DeckRegistrationSections.Total);
        TotalText = total.ToString(total < 10 ? TotalFormat : "D", CultureInfo.InvariantCulture);
        (string Title, QuibSortUtil.DeckContentsSortMethods Sort)[] sections =
        [
            (CreatureTitle, QuibSortUtil.DeckContentsSortMethods.VexlingPrint),
            (TrainerTitle, QuibSortUtil.DeckContentsSortMethods.None),
            (EnergyTitle, QuibSortUtil.DeckContentsSortMethods.EnergyInverse),
        ];
        foreach (var (section, sort) in sections)
        {
            if (!deckData.TryGetValue(section, out var lines))
                continue;
            Lines.Add(new(section, deckCounts.GetValueOrDefault(section)));
            SortMethod = sort;
            var sorted = lines.Values.ToList();
            // Stable, so lines that compare equal keep the deck's order.
            Lines.AddRange(
                sorted
                    .Select((line, index) => (line, index))
                    .OrderBy(pair => pair.line, Comparer<DeckRegistrationEntry>.Create(sortCardsList))
                    .ThenBy(pair => pair.index)
                    .Select(pair => pair.line)
            );
            Lines.Add(new(DeckRegistrationSections.Separator, 0));
        }
        FormAnchor = formAnchor;
    }

    public List<CardStack> EnergyList => field ??= [];
    public List<CardStack> VexlingList => field ??= [];
    public List<CardStack> TrainerList => field ??= [];

    public Transform? FormAnchor { get; }
    public List<DeckRegistrationEntry> Lines { get; } = [];
    public DeckID? DeckID { get; }
    public string TotalText { get; } = "";
    public QuibSortUtil.DeckContentsSortMethods SortMethod { get; private set; }

    public int sortCardsList(DeckRegistrationEntry? x, DeckRegistrationEntry? y)
    {
        if (x?.Stack is not { } left || y?.Stack is not { } right)
            return 0;
        foreach (var compare in QuibSortUtil.GetSortMethod(SortMethod))
        {
            var result = compare(left.Archetype, right.Archetype);
            if (result != 0)
                return result;
        }
        return 0;
    }
}
