/*
 * Turns a deck's stacks into deck list text in three passes that share the fields of one command.
 * The first pass sorts each stack by card type into groups of prints that have the same original
 * print, the second sums the copies, and the third writes the text, whose headers state those sums
 * ahead of the cards. The text then goes to the clipboard, an analytics event is logged if its
 * manager is found, and a dialog tells the player. Groups and text are added to and never cleared,
 * so each export needs a new command.
 */
using System.Globalization;
using System.Text;

namespace jux.decks;

/// <summary>
/// Puts a deck on the clipboard as a deck list: a title, creatures, trainers and energy under their headers with their counts,
/// and the total. The prints of one card make one line that names the first print met and counts them all.
/// </summary>
public sealed class ExportDeckCommand(IReadOnlyDictionary<ArchetypeID, CardStack> deckToExport) : Command
{
    /// <summary>From the next set on, collection numbers are written with leading zeros.</summary>
    private const int LastPlainSetNumber = 106;

    /// <summary>
    /// The outer key is the original print, the inner key a print in the deck, and the value its
    /// copies. Insertion order matters, because the first inner entry names the whole group.
    /// </summary>
    private readonly OrderedDictionary<ArchetypeID, OrderedDictionary<ArchetypeID, int>> vexlingGroups = [];
    private readonly OrderedDictionary<ArchetypeID, OrderedDictionary<ArchetypeID, int>> trainerGroups = [];
    private readonly OrderedDictionary<ArchetypeID, OrderedDictionary<ArchetypeID, int>> energyGroups = [];
    /// <summary>
    /// Holds the first print met of each creature group, so that the groups can be sorted without
    /// reordering the dictionary.
    /// </summary>
    private readonly List<ArchetypeComponent> vexlingGroupOrder = [];
    private readonly StringBuilder output = new();
    private int vexlingCount;
    private int trainerCount;
    private int energyCount;
    private int totalCount;

    /// <summary>The text that was put on the clipboard.</summary>
    public string Text => output.ToString();

    protected override IEnumerator execute()
    {
        createCardCollectionsByType();
        setupCardCounts();
        buildExportString();
        Clipboard.SetText(Text);
        Finder
            .TryFind<KontagentManager>()
            ?.LogKontagentMessage(
                new KontagentEvent(
                    DeckListFormat.ExportEvent,
                    DeckListFormat.AnalyticsSubtype,
                    DeckListFormat.AnalyticsDetail,
                    DeckListFormat.AnalyticsDetail,
                    null
                )
            );
        StandardDialog.DefaultDialog(L.LT(DeckListTexts.ExportedTitle), L.LT(DeckListTexts.Exported));
        // Without a yield the method would not compile as an iterator; its body runs only when the
        // enumerator is advanced.
        yield break;
    }

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    private void createCardCollectionsByType()
    {
        foreach (var (printID, stack) in deckToExport)
        {
            var card = archUtil.GetArchetype(printID);
            // A card without set data is its own original, and so forms a group of its own.
            var original = card?.TryGetOne<CardSetData>()?.OriginalPrintID ?? printID;
            var type = card?.TryGetOne<CardTypeData>()?.CardType ?? CardTypes.UNSET;
            var groups = type switch
            {
                CardTypes.Vexling or CardTypes.TessilHalf => vexlingGroups,
                CardTypes.TrainerCard => trainerGroups,
                CardTypes.Energy => energyGroups,
                _ => null,
            };
            if (groups is null)
            {
                // A skipped stack is missing from the counts and the total as well as from the
                // lines.
                Log.Error($"A deck list has no section for the card type {type}");
                continue;
            }
            if (!groups.TryGetValue(original, out var group))
            {
                groups[original] = group = [];
                if (groups == vexlingGroups)
                    vexlingGroupOrder.Add(stack.Archetype);
            }
            group[printID] = group.GetValueOrDefault(printID) + stack.CardCount;
        }
    }

    private void setupCardCounts()
    {
        (vexlingCount, trainerCount, energyCount) = (
            getCardTypeCount(vexlingGroups),
            getCardTypeCount(trainerGroups),
            getCardTypeCount(energyGroups)
        );
        // Adds up only what was grouped, so the total always equals the sum of the three headers.
        totalCount = vexlingCount + trainerCount + energyCount;
    }

    private static int getCardTypeCount(OrderedDictionary<ArchetypeID, OrderedDictionary<ArchetypeID, int>> groups) =>
        groups.Values.Sum(group => group.Values.Sum());

    private void buildExportString()
    {
        append(DeckListFormat.TitleFormat, L.LT(DeckListTexts.Title));
        output.Append(getHeaderOutputString(DeckListTexts.Creatures, vexlingCount));
        // The lookup below must derive the same key as the grouping did, or it throws. Trainers
        // and energy are not sorted and keep the order in which they were met.
        vexlingGroupOrder.Sort(sortVexlingCards);
        foreach (var card in vexlingGroupOrder)
            appendGroup(vexlingGroups[card.TryGetOne<CardSetData>()?.OriginalPrintID ?? card.ArchetypeID]);
        output.Append(getHeaderOutputString(DeckListTexts.Trainers, trainerCount));
        foreach (var group in trainerGroups.Values)
            appendGroup(group);
        output.Append(getHeaderOutputString(DeckListTexts.Energy, energyCount));
        foreach (var group in energyGroups.Values)
            appendGroup(group);
        append(DeckListFormat.TotalFormat, L.LT(DeckListTexts.Total), totalCount);
        append(DeckListFormat.ClosingFormat, L.LT(DeckListTexts.Closing));
    }

    private void appendGroup(OrderedDictionary<ArchetypeID, int> group)
    {
        // Two copies of one print and one of another give a single line with a count of 3. A group
        // with no copies gets no line.
        var total = group.Values.Sum();
        if (total > 0)
            output.Append(getCardOutputString(group.GetAt(0).Key, total));
    }

    /// <summary>
    /// A section with no cards still gets its header, with a count of 0.
    /// </summary>
    private static string getHeaderOutputString(string locKey, int cardCount) =>
        string.Format(CultureInfo.InvariantCulture, DeckListFormat.HeaderFormat, L.LT(locKey), cardCount);

    private static string getCardOutputString(ArchetypeID print, int cardCount)
    {
        var card = archUtil.GetArchetype(print);
        var set = card?.TryGetOne<CardSetData>();
        var number = (set?.CollectionNumber ?? 0).ToString(CultureInfo.InvariantCulture);
        // No set of ours marks its collection numbers as another set's, so every card is listed under its own set.
        var code = set?.Set ?? "";
        if (set?.SetNumber > LastPlainSetNumber)
            number = set.CollectionNumber.ToString(CardNaming.NumberFormat, CultureInfo.InvariantCulture);
        // Runs after the zero padding, so it lengthens only a number that is still one digit: 7
        // becomes 07, while 12 stays. The import parses both 7 and 07 as 7.
        if (set is { IsPromo: true } && number.Length == 1)
            number = DeckListFormat.PromoNumberPrefix + number;
        // The import looks sets up by external id, so that is written where there is one, and
        // otherwise the set's own code.
        var alternate = CardConstants.SetInfo.GetSet(code)?.ExternalId ?? code;
        return string.Format(
            CultureInfo.InvariantCulture,
            DeckListFormat.CardLineFormat,
            cardCount,
            card?.TryGetOne<NameLookup>()?.Name ?? "",
            alternate,
            number
        );
    }

    /// <summary>
    /// The first comparison that tells the two cards apart decides; later ones only break ties.
    /// </summary>
    private static int sortVexlingCards(ArchetypeComponent x, ArchetypeComponent y)
    {
        foreach (var compare in QuibSortUtil.GetSortMethod(QuibSortUtil.DeckContentsSortMethods.All))
        {
            if (compare(x, y) is var result and not 0)
                return result;
        }
        return 0;
    }

    private void append(string format, params object?[] arguments) =>
        output.Append(string.Format(CultureInfo.InvariantCulture, format, arguments));
}
