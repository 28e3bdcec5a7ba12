using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>Between two people, each player's own offers that run out count towards losing on time, not the table's.</summary>
public sealed class TimeOutsInARowTests : SteppedServerTest
{
    private const string Queue = MatchWire.Queues.VersusPrefix + "Modified";

    public TimeOutsInARowTests()
        : base(matchSeed: 1) { }

    [Fact]
    public void A_player_loses_on_time_only_after_their_own_offers_ran_out_three_times()
    {
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        // Each game is dealt from the next seed, so that in some the opening's offers alternate between the players.
        for (var game = 0; game < 4; game++)
            PlaySilently(first, second);
    }

    private void PlaySilently(WireClient first, WireClient second)
    {
        Join(first);
        Join(second);
        var gameId = first.Await("MatchFound").Get<Guid>("gameID");
        second.Await("MatchFound");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        foreach (var client in new[] { first, second })
        {
            client.Send(MatchWire.PlayerReady, new { gameID = gameId });
            client.RoundTrip();
        }

        var ranOut = new Dictionary<Guid, int> { [first.AccountId] = 0, [second.AccountId] = 0 };
        var shownAfterTheFlip = new HashSet<Guid>();
        var setUpShown = new HashSet<Guid>();
        for (var offers = 0; offers < 4 * Match.TimeOutsToLose && !Server.Change(() => match.Game.IsOver); offers++)
        {
            var asked = Server.Change(() => match.Table.Seats[match.Game.Pending!.Player].AccountId);
            var client = asked == first.AccountId ? first : second;
            ranOut[asked]++;
            // The board says that the toss's call shows, after the screen of who meets whom, and each board that its player's first
            // offer after the call shows, once it has played the flip. Before the player's first creature, the board deals the hands,
            // closes the window of each side whose hands were dealt again, and then says that the offer shows. Then they say nothing
            // more.
            var words = offers == 0 || shownAfterTheFlip.Add(asked) ? 1 : 0;
            var firstCreature = Server.Change(() => match.Game.Pending is PickOffer { Kind: PickKind.InitialActive });
            if (firstCreature && setUpShown.Add(asked))
                words = Server.Change(() => match.Game.Sides.Count(side => side.Mulligans > 0)) + 1;
            for (var word = 0; word < words; word++)
                client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            client.RoundTrip();
            time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
            client.Await("RequestTimeOutConfirmation");
            client.Send(MatchWire.TimeOutConfirmation);
            client.RoundTrip();
            (client == first ? second : first).RoundTrip();
        }

        var loser = first.Await("GameCompletedMessage").Get<Guid>("loser");
        second.Await("GameCompletedMessage");
        Assert.Equal(Match.TimeOutsToLose, ranOut[loser]);
        Assert.True(ranOut[loser == first.AccountId ? second.AccountId : first.AccountId] < Match.TimeOutsToLose);
    }

    private void Join(WireClient client) => client.Queue(Server, Queue, "MatchQueueEntered");
}
