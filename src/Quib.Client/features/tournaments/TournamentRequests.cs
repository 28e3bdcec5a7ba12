/*
 * Builds the request maps for joining, leaving and following tournaments and for reading
 * leaderboards. Each method pairs a message name from TournamentWire with its keyed values and
 * sends nothing itself: the caller passes the map on, as TournamentModel does through
 * MessageCenterBehaviour.
 */
using Keys = Quib.Contract.TournamentWire.Keys;

namespace jux.tournaments;

/// <summary>Builds the requests of tournaments and their leaderboards.</summary>
public static class TournamentRequests
{
    public static RequestMap JoinTournament(Guid tournamentID, DeckID deckID) =>
        new(TournamentWire.JoinTournament, (Keys.TournamentID, tournamentID), (Keys.DeckID, deckID));

    public static RequestMap LeaveTournamentQueue(Guid tournamentID) =>
        new(TournamentWire.LeaveTournamentQueue, (Keys.TournamentID, tournamentID));

    /// <summary>
    /// Takes the running instance's id first and the offer's second. Both are Guids, so the
    /// compiler will not notice a swap.
    /// </summary>
    public static RequestMap LeaveActiveTournament(Guid activeTournamentID, Guid tournamentID) =>
        new(TournamentWire.LeaveActiveTournament, (Keys.ActiveTournamentID, activeTournamentID), (Keys.TournamentID, tournamentID));

    public static RequestMap GetPlayersInQueue(Guid tournamentID) =>
        new(TournamentWire.GetPlayersInQueue, (Keys.TournamentID, tournamentID));

    public static RequestMap GetTournamentInProgress(Guid activeTournamentID) =>
        new(TournamentWire.GetTournamentInProgress, (Keys.ActiveTournamentID, activeTournamentID));

    public static RequestMap GetTournamentLeaderboards(List<string> boardNames, int count) =>
        new(TournamentWire.GetLeaderBoardRankings, (Keys.BoardNames, boardNames), (Keys.Count, count));

    /// <summary>
    /// The same padding goes both ways: 3 asks for three places above the player and three below.
    /// </summary>
    public static RequestMap GetUserRankingView(List<string> boardNames, int padding) =>
        new(TournamentWire.GetUserRankingView, (Keys.BoardNames, boardNames), (Keys.Above, padding), (Keys.Below, padding));

    public static RequestMap GetUsersRank(List<string> boardNames) => new(TournamentWire.GetUsersRank, (Keys.BoardNames, boardNames));
}
