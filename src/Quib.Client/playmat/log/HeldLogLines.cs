namespace jux.playmat;

/// <summary>
/// The game log lines of one <see cref="IHoldsLog"/>: written as they come, or, while it holds them, made as they come and kept. A kept
/// line is made at once so that it names the cards as they were then.
/// </summary>
public sealed class HeldLogLines
{
    private readonly List<(QuibGameLog Log, GameLogEntry Entry)> held = [];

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
        foreach (var (log, entry) in lines)
            log.addLogItem(entry);
    }
}
