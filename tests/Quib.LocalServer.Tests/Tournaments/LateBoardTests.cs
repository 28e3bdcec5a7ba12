using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// The next round's game is found while the player still reads the summary of the last one: signed in, and at the board of no other
/// game, they are on their way to it. The game waits a few minutes for them, and they find it as a new game, with the whole of their
/// clock and nothing answered for them. One who goes away meanwhile is waited for no longer than one who was away from the start. One
/// who is still not there when the wait runs out has the game begun without them: its offers run out one by one and are
/// answered for them, and when they come at last, an offer of theirs that runs out is the first of a new run, not the one that knocks
/// them out of the tournament without a move of their own.
/// </summary>
public sealed class LateBoardTests : SteppedServerTest
{
    public LateBoardTests()
        : base(matchSeed: 1) { }

    [Fact]
    public void A_game_waits_minutes_for_a_player_on_their_way_and_they_find_it_anew()
    {
        using var client = WireClient.AsGuest(Host);
        var (game, match) = FindTheRoundsGame(client);

        time.Advance(TimeSpan.FromSeconds(OnTheirWaySeconds - 1));
        Assert.False(Server.Change(() => match.Started), "the game began while its player still read the last one's summary");

        // Done takes the player to the game, which has not begun: found as a new one, it is come to by the versus introduction.
        var found = client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        Assert.False(found.Get<Dictionary<string, string>>("gameOptions").ContainsKey(GameOptionKeys.Reconnect));
        client.Send(MatchWire.PlayerReady, new { gameID = game });
        MatchSteps.AwaitOffer(client);
        Assert.True(Server.Change(() => match.Started));
        var seat = Server.Change(() => match.SeatOf(client.AccountId))!.Value;
        Assert.Equal((int)Match.GameClock.TotalSeconds, Server.Change(() => match.SecondsLeft(seat)));
    }

    [Fact]
    public void A_player_who_goes_away_while_the_game_waits_for_them_is_waited_for_no_longer()
    {
        using var client = WireClient.AsGuest(Host);
        var (_, match) = FindTheRoundsGame(client);
        time.Advance(Match.BoardWait + TimeSpan.FromMinutes(1));
        Assert.False(Server.Change(() => match.Started), "the game began while its player still read the last one's summary");

        client.Leave();
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Server.Change(() => match.Started), "the game waits for a player who has gone");
    }

    [Fact]
    public void A_player_who_comes_after_the_wait_ran_out_starts_a_new_run_of_time_outs()
    {
        using var client = WireClient.AsGuest(Host);
        var (game, match) = FindTheRoundsGame(client);
        time.Advance(TimeSpan.FromSeconds(OnTheirWaySeconds));
        Assert.True(Server.Change(() => match.Started), "the game waits past the wait for a player on their way");
        for (var missed = 1; missed < Match.TimeOutsToLose; missed++)
        {
            var counter = Server.Change(() => match.Game.Pending!.Counter);
            time.Advance(PastAnOffer);
            Assert.NotEqual(counter, Server.Change(() => match.Game.Pending?.Counter));
        }
        foreach (var _ in client.RoundTrip())
            client.Next();

        // The summary's Done takes the player to the game that began without them, as a sign-in would.
        var found = client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        Assert.Equal(GameOptionKeys.On, found.Get<Dictionary<string, string>>("gameOptions")[GameOptionKeys.Reconnect]);
        client.Send(MatchWire.PlayerReady, new { gameID = game });
        var offer = MatchSteps.AwaitOffer(client);
        // The board says that the offer shows, and its clock runs.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        client.RoundTrip();
        time.Advance(PastAnOffer);
        Assert.False(Server.Change(() => match.Game.IsOver), "the player lost on time at the first offer that their board showed");
        Assert.NotEqual(offer.Get<int>("counter"), Server.Change(() => match.Game.Pending?.Counter));
    }

    /// <summary>The player enters the cup, and its first round's game is found; its board does not come, as from a summary.</summary>
    private (Guid Game, Match Match) FindTheRoundsGame(WireClient client)
    {
        client.AwaitGreetings();
        client.JoinCup(Server, "TournamentQueueJoined");
        var game = client.FirstRoundGame(Server, time);
        return (game, Server.Change(() => Server.Service<MatchList>().Find(game))!);
    }
}
