namespace jux.playmat;

/// <summary>
/// The game log lines of one <see cref="IHoldsLog"/>: written as they come, or, while it holds them, made as they come and kept. A kept
/// line is made at once so that it names the cards as they were then.
/// </summary>
public sealed class HeldLogLines
{
    private readonly List<(QuibGameLog Log, GameLogEntry Entry)> held = [];

    // The lines released while WriteJoined runs, to be joined before they are written.
    private static List<(QuibGameLog Log, GameLogEntry Entry)>? gathered;

    public bool Holding { get; set; }

    /// <summary>
    /// Runs <paramref name="line"/>, which writes into <paramref name="log"/>; while holding, its entries are kept instead.
    /// </summary>
    public void Write(QuibGameLog log, Action line)
    {
        if (Holding)
            log.MakeFor(entry => held.Add((log, entry)), line);
        else
            line();
    }

    /// <summary>
    /// Joins the lines that <paramref name="holders"/> keep, in their order, where one player drew or found several cards together
    /// (<see cref="JoinedCardLines"/>); the joined lines are then kept by the first holder, to be written when it writes its own.
    /// </summary>
    public static void Join(IReadOnlyList<HeldLogLines> holders, bool opening)
    {
        if (holders.Count == 0)
            return;
        var lines = holders.SelectMany(holder => holder.held).ToList();
        foreach (var holder in holders)
            holder.held.Clear();
        holders[0].held.AddRange(JoinedCardLines.Join(lines, line => line.Entry, opening));
    }

    /// <summary>Adds every kept line to its log in the order they came, and keeps none of them for another time.</summary>
    public void Release()
    {
        var lines = held.ToList();
        held.Clear();
        if (gathered is not null)
            gathered.AddRange(lines);
        else
            write(lines);
    }

    /// <summary>
    /// Runs <paramref name="release"/>, which releases the lines that several holders kept, as an attack's children, and writes them
    /// in their order with the cards that one player moved together across them joined (<see cref="JoinedCardLines"/>): a mill of three
    /// cards, one move of the top card each, is one line.
    /// </summary>
    public static void WriteJoined(Action release)
    {
        var outer = gathered;
        var lines = new List<(QuibGameLog Log, GameLogEntry Entry)>();
        gathered = lines;
        try
        {
            release();
        }
        finally
        {
            gathered = outer;
        }
        var joined = JoinedCardLines.Join(lines, line => line.Entry, opening: false);
        if (outer is not null)
            outer.AddRange(joined);
        else
            write(joined);
    }

    private static void write(IEnumerable<(QuibGameLog Log, GameLogEntry Entry)> lines)
    {
        foreach (var (log, entry) in lines)
            log.addLogItem(entry);
    }
}
