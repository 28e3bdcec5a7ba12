using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// The next round's game is found while the player still reads the summary of the last one, and it begins without them. Its offers
/// run out one by one and are answered for them; the player then comes to its board with all but one of the offers that lose the game
/// on time already gone. They are at the table from then on: an offer of theirs that runs out now is the first of a new run, not the
/// one that knocks them out of the tournament without a move of their own.
/// </summary>
public sealed class LateBoardTests : SteppedServerTest
{
    public LateBoardTests()
        : base(matchSeed: 1) { }

    [Fact]
    public void A_player_who_comes_late_to_a_game_begun_without_them_starts_a_new_run_of_time_outs()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.JoinCup(Server, "TournamentQueueJoined");
        var game = client.FirstRoundGame(Server, time);
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        time.Advance(Match.BoardWait);
        Assert.True(Server.Change(() => match.Started), "the game waits for a player who reads a summary");
        for (var missed = 1; missed < Match.TimeOutsToLose; missed++)
        {
            var counter = Server.Change(() => match.Game.Pending!.Counter);
            time.Advance(PastAnOffer);
            Assert.NotEqual(counter, Server.Change(() => match.Game.Pending?.Counter));
        }
        foreach (var _ in client.RoundTrip())
            client.Next();

        // The summary's Done takes the player to the game that waits for them, as a sign-in would.
        client.RejoinTheGame(game);
        var offer = MatchSteps.AwaitOffer(client);
        // The board says that the offer shows, and its clock runs.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        client.RoundTrip();
        time.Advance(PastAnOffer);
        Assert.False(Server.Change(() => match.Game.IsOver), "the player lost on time at the first offer that their board showed");
        Assert.NotEqual(offer.Get<int>("counter"), Server.Change(() => match.Game.Pending?.Counter));
    }
}
