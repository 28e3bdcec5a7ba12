using Quib.LocalServer.Opponent;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>Whom the simulated players' seats of a bracket go to: each bracket draws its own from the whole roster.</summary>
public sealed class TournamentDrawTests
{
    private const int Seed = 7;
    private const int BracketsPlayed = 6;

    [Fact]
    public void Each_bracket_seats_its_own_draw_of_the_whole_roster_beside_the_player()
    {
        var brackets = PlayBrackets(Seed, BracketsPlayed);

        Assert.All(brackets, seats => Assert.Equal(TournamentCatalog.Seats - 1, seats.Distinct().Count()));
        // Nobody of the roster is always left out, and the first player does not always meet the same one.
        Assert.Equal(SimulatedPlayers.Roster.Select(member => member.Name).Order(), brackets.SelectMany(seats => seats).Distinct().Order());
        Assert.True(brackets.Select(seats => seats[0]).Distinct().Count() > 1, "every player's first opponent is the same");
        Assert.True(brackets.Select(seats => string.Join("|", seats)).Distinct().Count() > 1, "every bracket is seated alike");
    }

    [Fact]
    public void A_server_with_the_same_seed_seats_the_same_brackets() => Assert.Equal(PlayBrackets(Seed, 2), PlayBrackets(Seed, 2));

    /// <summary>
    /// Players join the cup one after another, each alone, and the simulated players fill each bracket; gives the names of the
    /// simulated players of each bracket in their seats' order.
    /// </summary>
    private static List<string[]> PlayBrackets(int seed, int count)
    {
        var time = new SteppedTime();
        using var host = new TestServer(options => options with { Time = time, TournamentSeed = seed });
        var server = host.Server;
        List<WireClient> players = [];
        try
        {
            for (var bracket = 0; bracket < count; bracket++)
            {
                var player = WireClient.Named(host, $"Entrant{bracket}");
                players.Add(player);
                player.AwaitGreetings();
                player.JoinCup(server, "TournamentQueueJoined");
                player.FillSeats(server, time);
            }
            var problems = server.Log.TakeProblems();
            Assert.Empty(problems);
            return server.Change(() =>
                server
                    .Service<TournamentBoard>()
                    .Brackets.Select(bracket => bracket.Seats.Where(seat => seat.IsComputer).Select(seat => seat.Name).ToArray())
                    .ToList()
            );
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }
}
