using Quib.LocalServer.Notices;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Games against a person that a player lost by leaving the table and not coming back in time. They have no board to be told on at the
/// end: one signed in again meanwhile hears of it at once, and otherwise the loss is kept until their next sign-in. Either way the
/// landing page says which game it was, once.
/// </summary>
[Table("games_lost_away", "game TEXT NOT NULL, account TEXT NOT NULL, opponent TEXT NOT NULL, PRIMARY KEY (game, account)")]
public sealed class LostWhileAway(Server server)
{
    [OnSignIn]
    private static void TellAtSignIn(Request request) =>
        request.Server.Service<LostWhileAway>().Tell(request.AccountId, (name, body) => request.Reply(name, body));

    /// <summary>The account lost the game to the opponent named, while it was away; told now if it is signed in.</summary>
    public void Lost(Guid game, Guid account, string opponent)
    {
        server.Store.Execute("INSERT OR IGNORE INTO games_lost_away VALUES ($1, $2, $3)", game, account, opponent);
        if (server.Sessions.Of(account) is { } session)
            Tell(account, session.Send);
    }

    private void Tell(Guid account, Action<string, object> send)
    {
        var lost = server.Store.Query(
            "SELECT game, opponent FROM games_lost_away WHERE account = $1 ORDER BY rowid",
            row => (Game: row.GetString(0), Opponent: row.GetString(1)),
            account
        );
        foreach (var game in lost)
        {
            server.Store.Execute("DELETE FROM games_lost_away WHERE game = $1 AND account = $2", game.Game, account);
            send(
                "EventNotice",
                NoticeTexts.OfGameEnded(
                    server.Texts,
                    MatchResultWire.LostWhileAwayNotice,
                    MatchResultWire.LostWhileAwayTitle,
                    MatchResultWire.LostWhileAwayMessage,
                    game.Opponent
                )
            );
        }
    }
}
