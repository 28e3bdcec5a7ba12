/*
 * Concedes a practice game over the wire and then looks in the server's log, caught in a
 * StringWriter, for the single line that tells of that game's end.
 */
using Quib.Contract;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The server's log says of each game that ends who won it and why, which its other lines do not tell.</summary>
public sealed class MatchEndLogTests : ServerTestBase
{
    private readonly StringWriter log;

    public MatchEndLogTests()
        : this(new StringWriter()) { }

    /// <summary>
    /// A base call cannot read the fields of the object being built, so the public constructor
    /// makes the writer and passes it here, for the options and the field alike.
    /// </summary>
    private MatchEndLogTests(StringWriter log)
        : base(options => options with { Log = log }) => this.log = log;

    [Fact]
    public void A_conceded_game_is_logged_as_won_by_the_other_side_because_of_the_concession()
    {
        using var client = WireClient.AsGuest(Host);
        var found = client.Queue(Server, MatchWire.Queues.Practice);
        var gameId = found.Get<Guid>("gameID");
        client.Ready(gameId);

        client.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        client.Await("GameCompletedMessage");

        var line = Assert.Single(log.ToString().Split('\n'), line => line.Contains($"The game {gameId} is over"));
        var player = Server.Change(() => Server.Service<LocalServer.Accounts.AccountBook>().NameOf(client.AccountId));
        // The winner's name is left open; it just must not be the conceding player's.
        Assert.DoesNotContain($": {player} won", line);
        Assert.EndsWith(" won, Conceded.", line.TrimEnd());
    }
}
