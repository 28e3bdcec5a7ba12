namespace jux.playmat;

/// <summary>
/// Joins the lines of the cards that one act moved together for one player, as an opening hand, a card that draws several, a
/// search of the deck, a mill, a discard of several from the hand or off a creature, or a banishment to the lost zone, into one
/// line: it names them all where this side saw them, and counts them where it did not.
/// </summary>
public static class JoinedCardLines
{
    private static readonly HashSet<GameLogActions> Joinable =
    [
        GameLogActions.DrawCard,
        GameLogActions.SearchToHand,
        GameLogActions.SearchToBench,
        GameLogActions.DiscardFromDeck,
        GameLogActions.DiscardFromHand,
        GameLogActions.MoveToLostZone,
        GameLogActions.DiscardEnergy,
    ];

    /// <summary>
    /// The lines in their order, each run of joinable lines of one kind, one player and one visibility made one line.
    /// <paramref name="opening"/> marks the joined draws as the opening hands they are.
    /// </summary>
    public static List<T> Join<T>(IReadOnlyList<T> lines, Func<T, GameLogEntry> entryOf, bool opening)
    {
        var joined = new List<T>(lines.Count);
        for (var start = 0; start < lines.Count; )
        {
            var first = entryOf(lines[start]);
            var end = start + 1;
            while (end < lines.Count && joinable(first) && sameRun(first, entryOf(lines[end])))
                end++;
            if (end - start > 1)
                tellOfAll(first, [.. Enumerable.Range(start, end - start).Select(index => entryOf(lines[index]))], opening);
            joined.Add(lines[start]);
            start = end;
        }
        return joined;
    }

    private static bool joinable(GameLogEntry entry) => Joinable.Contains(entry.Type);

    private static bool sameRun(GameLogEntry first, GameLogEntry next) =>
        next.Type == first.Type
        && next.playerEntity == first.playerEntity
        && string.IsNullOrEmpty(next.Source) == string.IsNullOrEmpty(first.Source);

    private static void tellOfAll(GameLogEntry first, IReadOnlyList<GameLogEntry> run, bool opening)
    {
        // A line joined once already, as a grouped move's inside an attack that joins its lines again, counts and names all it held.
        first.Numbers = new() { [GameLogTexts.Cards] = run.Sum(entry => entry.Numbers?.GetValueOrDefault(GameLogTexts.Cards) ?? 1) };
        if (!string.IsNullOrEmpty(first.Source))
        {
            first.JoinedNames = [.. run.SelectMany(entry => entry.JoinedNames ?? [entry.Source ?? ""])];
            first.Source = List(first.JoinedNames);
        }
        if (opening && first.Type == GameLogActions.DrawCard)
            first.OpensGame = true;
    }

    /// <summary>Names as a list in the current language: "A", "A and B", "A, B and C".</summary>
    public static string List(IEnumerable<string> names)
    {
        var items = names.Select(name => L.LT(GameLogTexts.ListItem, name) ?? name).ToList();
        if (items.Count == 0)
            return "";
        var text = items[^1];
        if (items.Count > 1)
            text = format(GameLogTexts.ListLast, items[^2], text);
        for (var index = items.Count - 3; index >= 0; index--)
            text = format(GameLogTexts.ListComma, items[index], text);
        return text;
    }

    private static string format(string key, string first, string rest) => L.LT(key, first, rest) ?? key;
}
