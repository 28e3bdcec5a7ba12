namespace Quib.LocalServer.Tournaments;

/// <summary>Tells a player whether a tournament is waiting.</summary>
internal static class TournamentHandlers
{
    [Handles(TournamentWire.IsUserInActiveTournament)]
    private static void Active(Request request) => request.Reply("UserInActiveTournament", new { activeTournamentID = Guid.Empty });
}
