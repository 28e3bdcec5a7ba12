using Quib.LocalServer.Notices;

namespace Quib.LocalServer.Matches;

/// <summary>
/// The games in play, kept beside them in the store: a match lives only as long as the server runs, so a game still stored from an
/// earlier run was cut short by the server's stop. Its players are told so at their next sign-in, once, by a notice that names the
/// opponent; the game counts neither as won nor as lost.
/// </summary>
[Table(
    "games_in_play",
    "game TEXT NOT NULL, run TEXT NOT NULL, account TEXT NOT NULL, opponent TEXT NOT NULL, PRIMARY KEY (game, account)"
)]
public sealed class GamesCutShort(Server server)
{
    // This run of the server; a game stored under another was lost with the run that played it.
    private readonly Guid run = Guid.NewGuid();

    [OnSignIn]
    private static void TellAtSignIn(Request request) => request.Server.Service<GamesCutShort>().Tell(request);

    /// <summary>A game has been set up: each person at it is stored with the opponent they meet.</summary>
    public void Began(MatchTable table)
    {
        for (var seat = 0; seat < table.Seats.Count; seat++)
            if (!table.Seats[seat].IsComputer)
                server.Store.Execute(
                    "INSERT OR IGNORE INTO games_in_play VALUES ($1, $2, $3, $4)",
                    table.GameId,
                    run,
                    table.Seats[seat].AccountId,
                    table.Seats[1 - seat].Name
                );
    }

    /// <summary>The game is over, or gone from the list of games: nothing of it is left to tell.</summary>
    public void Over(Guid game) => server.Store.Execute("DELETE FROM games_in_play WHERE game = $1", game);

    private void Tell(Request request)
    {
        var cutShort = server.Store.Query(
            "SELECT game, opponent FROM games_in_play WHERE account = $1 AND run <> $2 ORDER BY rowid",
            row => (Game: row.GetString(0), Opponent: row.GetString(1)),
            request.AccountId,
            run
        );
        foreach (var game in cutShort)
        {
            server.Store.Execute("DELETE FROM games_in_play WHERE game = $1 AND account = $2", game.Game, request.AccountId);
            request.Reply(
                "EventNotice",
                NoticeTexts.OfGameEnded(
                    server.Texts,
                    MatchResultWire.CutShortNotice,
                    MatchResultWire.CutShortTitle,
                    MatchResultWire.CutShortMessage,
                    game.Opponent
                )
            );
        }
    }
}
