namespace Quib.LocalServer.Tournaments;

/// <summary>Tells a player whether a tournament is waiting.</summary>
internal static class TournamentHandlers
{
    [Handles(TournamentWire.IsUserInActiveTournament)]
    private static void Active(Request request) => request.Reply("UserInActiveTournament", new { activeTournamentID = Guid.Empty });

    [Handles(TournamentWire.GetAvailableTournaments)]
    private static void Offered(Request request) =>
        request.Reply("AvailableTournamentList", new { tournamentList = Array.Empty<object>(), tournamentQueues = new { } });

    [Handles(TournamentWire.GetLeaderBoardRankings)]
    private static void Rankings(Request request) => request.Reply("LeaderBoardRankings", new { entries = new { } });
}
