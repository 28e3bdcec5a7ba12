namespace Quib.Contract;

/// <summary>The requests of tournaments.</summary>
public static class TournamentWire
{
    public const string IsUserInActiveTournament = "IsUserInActiveTournament";

    public const string GetLeaderBoardRankings = "GetLeaderBoardRankings";

    /// <summary>The session option that switches tournaments on.</summary>
    public const string EnabledOption = "tournamentsEnabled";
}
