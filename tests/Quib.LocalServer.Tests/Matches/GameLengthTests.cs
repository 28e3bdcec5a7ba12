using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The length of a finished game, which the result gives each person who played it.</summary>
public sealed class GameLengthTests : ServerTestBase
{
    public GameLengthTests()
        : base(options => options with { Time = new BusyTime() }) { }

    /// <summary>
    /// A busy server takes a while over each side's result, and the clock moves meanwhile: both sides still read one length of the
    /// game, the length from the start to its end.
    /// </summary>
    [Fact]
    public void Both_sides_of_a_game_read_the_same_length_however_long_the_server_takes_over_their_results()
    {
        using var first = WireClient.AsGuest(Host);
        using var second = WireClient.AsGuest(Host, "device-2");
        var table = new MatchTable(Guid.NewGuid(), [new(first.AccountId, "Wren", false), new(second.AccountId, "Marl", false)], 1);
        var match = new Match(
            Server,
            table,
            SelfPlay.Arranged("Sedgehop").Game,
            new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly }
        );
        Server.Change(() => match.Ready(first.AccountId));
        Server.Change(() => match.Ready(second.AccountId));

        Server.Change(() => match.Concede(second.AccountId));

        string length(WireClient client) =>
            client.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Duration];
        Assert.Equal(length(first), length(second));
    }

    /// <summary>A clock that moves on by a second each time that it is read, as on a server too busy to do anything quickly.</summary>
    private sealed class BusyTime : TimeProvider
    {
        private readonly Lock gate = new();
        private DateTimeOffset now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow()
        {
            lock (gate)
                return now += TimeSpan.FromSeconds(1);
        }
    }
}
