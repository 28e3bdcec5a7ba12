using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The number that each turn brings, on a deal that a seed fixes: the match tests' beginner answers only a few kinds of offer, and a
/// random deal can bring another, which leaves the game waiting.
/// </summary>
public sealed class TurnNumberTests() : ServerTestBase(options => options with { MatchSeed = Seed })
{
    private const int Seed = 1;
    private const int MostMessages = 200_000;

    [Fact]
    public void Each_turn_comes_with_its_number_and_a_board_that_comes_back_is_told_the_number_of_the_turn_under_way()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = client.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });

        // Played as a beginner would, up to the player's own turn after the first two.
        var told = new List<int>();
        for (var count = 0; count < MostMessages; count++)
        {
            var message = client.Next();
            if (message.Name != "SequenceMessage")
                continue;
            var inner = Inner(message);
            if (inner.Name == "ActivePlayerSet")
            {
                told.Add(inner.Get<int>("turn"));
                if (told.Count >= 3 && inner.Get<Guid>("accountID") == client.AccountId)
                    break;
            }
            if (MatchRoadTests.Answer(gameId, inner) is { } answer)
                client.Send(answer.Name, answer.Value);
        }
        Assert.Equal(Enumerable.Range(1, told.Count), told);

        client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = gameId });
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var again = client.RoundTrip().Where(message => message.Name == "SequenceMessage").Select(Inner).ToList();

        var turn = again.Single(inner => inner.Name == "ActivePlayerSet");
        Assert.Equal((told[^1], client.AccountId), (turn.Get<int>("turn"), turn.Get<Guid>("accountID")));
        Assert.Equal(told[^1], Server.Change(() => match.Game.Turn));
    }
}
