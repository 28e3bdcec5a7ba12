namespace Quib.Contract;

/// <summary>The requests of tournaments.</summary>
public static class TournamentWire
{
    public const string IsUserInActiveTournament = "IsUserInActiveTournament";

    /// <summary>The session option that switches tournaments on.</summary>
    public const string EnabledOption = "tournamentsEnabled";
}
