using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// A test of the tournaments against a real server on a stepped clock, with the ways of joining, filling the seats and ending the
/// player's own games that these tests share.
/// </summary>
public abstract class TournamentBoardTestBase : SteppedServerTest
{
    private protected const int StartingTokens = 1500;

    private const int ComputerSeat = 1;

    private protected static JsonElement AwaitRound(WireClient client, int round)
    {
        while (true)
        {
            var bracket = client.Await("TournamentRoundUpdated").Get<JsonElement>("tournamentData");
            if (bracket.GetProperty("currentRound").GetInt32() == round)
                return bracket;
        }
    }

    private protected Incoming FillSeats(WireClient client) => client.FillSeats(Server, time);

    private protected void WinOwnGame(WireClient client) => EndOwnGame(client, conceding: ComputerSeat);

    private protected void LoseOwnGame(WireClient client) => EndOwnGame(client, conceding: 1 - ComputerSeat);

    // The player comes to the board of the game found, and one side gives it up.
    private void EndOwnGame(WireClient client, int conceding)
    {
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = game });
        client.RoundTrip();
        Server.Change(() => Server.Service<MatchList>().Find(game)!.Game.Concede(conceding));
    }

    private protected void Join(WireClient client, string answer) => client.JoinCup(Server, answer);

    private protected int Tokens(WireClient client)
    {
        client.RoundTrip();
        return Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens));
    }

    private protected static Incoming Ask(WireClient client, string request, string answer, object? body = null) =>
        client.Ask(request, answer, body ?? new { });
}
