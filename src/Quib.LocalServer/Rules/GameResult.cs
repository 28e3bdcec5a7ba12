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

    /// <summary>The loser's clock ran out.</summary>
    Time,

    /// <summary>The loser left the table and was not back before the wait for them ended.</summary>
    Disconnected,
}

public sealed record GameResult(int Winner, WinReason Reason)
{
    public int Loser => 1 - Winner;
}
