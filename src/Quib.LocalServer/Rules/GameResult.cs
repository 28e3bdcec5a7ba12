namespace Quib.LocalServer.Rules;

/// <summary>Why a game ended.</summary>
public enum WinReason
{
    /// <summary>The winner took the last prize.</summary>
    Prizes,

    /// <summary>The loser had no creature left in play.</summary>
    NoVexlings,

    /// <summary>The loser could not draw at the start of a turn.</summary>
    DeckOut,

    Conceded,

    /// <summary>
    /// The loser's game clock ran out, or the loser let too many choices in a row run out (<see cref="GameResult.ChoicesRanOut"/>).
    /// </summary>
    Time,

    /// <summary>The loser left the table and was not back before the wait for them ended.</summary>
    Disconnected,
}

public sealed record GameResult(int Winner, WinReason Reason)
{
    public int Loser => 1 - Winner;

    /// <summary>A game lost on time with clock still left: it was the time to answer the choices that ran out, several in a row.</summary>
    public bool ChoicesRanOut { get; init; }
}
