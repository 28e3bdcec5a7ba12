namespace Quib.LocalServer.Matches;

/// <summary>The clocks as one player's board is told of them.</summary>
public sealed partial class PlayerView
{
    /// <summary>The time left on each seat's clock; without it the clocks are not shown.</summary>
    public Func<int, TimeSpan>? ClockLeft { get; init; }

    /// <summary>
    /// For each seat, how much more time its clock had than the whole seconds that this board was last told of it: the board counts
    /// on from those seconds, that much behind the server, for as long as the clock runs on both.
    /// </summary>
    private readonly Dictionary<int, TimeSpan> toldShort = [];

    /// <summary>
    /// Whether the boards count a seat's clock down by themselves for now, ahead of the moves that they are still playing: a figure
    /// told in the middle of those moves would set the count back, so the seat's figure comes once the count stops.
    /// </summary>
    public Func<int, bool>? ClockCountedOnBoards { get; init; }

    /// <summary>
    /// Whether the boards were last told that a seat's clock runs, for a board that is sent whole: the computer's while the board plays
    /// its turn, a player's asked out of turn. Without it the clock of the turn's player runs.
    /// </summary>
    public Func<int, bool>? ClockShownRunning { get; init; }

    /// <summary>Sets a seat's clock on the board to the time it has left, in the sequence that is open or by itself.</summary>
    /// <remarks>
    /// The board counted on from the seconds that it was last told, behind the server by the part of a second that they left out. A
    /// figure whose second the board has already counted past would set its clock back up, and is not told: the board goes on less
    /// than a second behind the server, as it was, and the next figure that it has not counted past corrects it. A clock that has run
    /// out is always told, as the board never counts down to nothing by itself.
    /// </remarks>
    public void ShowClock(int seat)
    {
        if (ClockLeft is not { } clock || ClockCountedOnBoards?.Invoke(seat) == true)
            return;
        var left = clock(seat);
        if (toldShort.TryGetValue(seat, out var behind) && WholeSeconds(left) > WholeSeconds(left - behind))
            return;
        Modify(table.Players[seat], new { name = AttributeIds.Clock, value = TellClock(seat) });
    }

    /// <summary>The whole seconds of a seat's clock that the board is told now and counts on from; none without clocks.</summary>
    /// <remarks>
    /// A board that already counts the clock, as one that is sent the whole board again for a sudden death, is told no more than the
    /// second it has counted down to: the server's own second may lie one above it, and would set the board's clock back up.
    /// </remarks>
    internal int? TellClock(int seat)
    {
        if (ClockLeft is not { } clock)
            return null;
        var left = clock(seat);
        var seconds = WholeSeconds(left);
        if (toldShort.TryGetValue(seat, out var behind))
            seconds = Math.Min(seconds, WholeSeconds(left - behind));
        toldShort[seat] = left - TimeSpan.FromSeconds(seconds);
        return seconds;
    }

    private static int WholeSeconds(TimeSpan left) => Math.Max(0, (int)left.TotalSeconds);
}
