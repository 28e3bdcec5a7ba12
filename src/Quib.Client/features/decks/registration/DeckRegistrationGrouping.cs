/*
 * Sorts a deck's card stacks into creatures, energy and trainers for the registration sheet,
 * merging stacks that share a key into one line. The constructor does all the work in one pass,
 * filling the lines and the card totals together, and the print controller checks TooManyCards
 * before it builds a form from them.
 */
namespace jux.decks;

/// <summary>Groups a deck's cards into the lines of its registration sheet.</summary>
public sealed class DeckRegistrationGrouping
{
    /// <summary>A sheet holds 38 rows: three section headers and one row for each different card.</summary>
    public const int SheetRows = 38;
    public const int SectionHeaders = 3;

    /// <summary>
    /// Each section exists from the start, so the constructor can index it unchecked and a section
    /// without cards stays as an empty dictionary.
    /// </summary>
    public Dictionary<string, Dictionary<RegistrationCardKey, DeckRegistrationEntry>> DeckData { get; } =
        new()
        {
            [DeckRegistrationSections.Creatures] = [],
            [DeckRegistrationSections.Energy] = [],
            [DeckRegistrationSections.Trainers] = [],
        };

    public Dictionary<string, int> DeckCounts { get; } =
        new()
        {
            [DeckRegistrationSections.Total] = 0,
            [DeckRegistrationSections.Creatures] = 0,
            [DeckRegistrationSections.Energy] = 0,
            [DeckRegistrationSections.Trainers] = 0,
        };

    /// <summary>
    /// Counts stacks as given, before any merge: 35 still fit (3 + 35 = 38), 36 do not.
    /// </summary>
    public int StackCount { get; }

    /// <summary>More different cards than the sheet has rows for.</summary>
    public bool TooManyCards => SectionHeaders + StackCount > SheetRows;

    public DeckRegistrationGrouping(IReadOnlyList<CardStack> stacks)
    {
        StackCount = stacks.Count;
        foreach (var stack in stacks)
        {
            var card = stack.Archetype;
            var name = card.TryGetOne<NameLookup>()?.Name ?? "";
            var number = card.TryGetOne<CardSetData>()?.CollectionNumber ?? 0;
            // The key decides what merges. Creatures and special energy keep their collection
            // number; other energy and trainers use 0, so trainer stacks of 2 and 1 with one name
            // but different numbers share a line.
            var (section, key) =
                card.IsVexling() || card.IsTessil() ? (DeckRegistrationSections.Creatures, new RegistrationCardKey(name, number))
                : card.IsEnergy() ? (DeckRegistrationSections.Energy, new RegistrationCardKey(name, card.IsSpecialEnergy() ? number : 0))
                : (DeckRegistrationSections.Trainers, new RegistrationCardKey(name, 0));
            var lines = DeckData[section];
            if (lines.TryGetValue(key, out var line))
                line.CardCount += stack.CardCount;
            else
                lines[key] = new(section, stack);
            // Adds copies, not lines, so the three sections always sum to Total.
            DeckCounts[section] += stack.CardCount;
            DeckCounts[DeckRegistrationSections.Total] += stack.CardCount;
        }
    }
}
