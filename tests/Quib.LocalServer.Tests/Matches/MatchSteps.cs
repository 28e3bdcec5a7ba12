using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// What the match tests do and read alike: watch a game from its seats, play a card of the turn, open the messages that the server
/// sends, and read how a game ended.
/// </summary>
internal static class MatchSteps
{
    /// <summary>The first player plays the card of that name from among the actions that its turn offers.</summary>
    public static void PlayCard(this Game game, string name)
    {
        var turn = Assert.IsType<TurnOffer>(game.Pending);
        var index = turn.Actions.ToList().FindIndex(action => action.Card.Card.Name == name);
        Assert.True(index >= 0, $"The turn offers no action of {name}.");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }

    /// <summary>The first player uses the attack of that name, of its active creature.</summary>
    public static void Attack(this Game game, string attack)
    {
        var turn = Assert.IsType<TurnOffer>(game.Pending);
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.Attack && action.Ability?.Name == attack);
        Assert.True(index >= 0, $"The turn offers no attack {attack}.");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }

    /// <summary>
    /// The views of both seats of one table, in seat order, each sent the board as it stands: a person sits in the first seat, the
    /// computer in the second.
    /// </summary>
    public static PlayerView[] ViewsOfBothSeats(this Game game)
    {
        var table = TableOfTwo();
        PlayerView[] views = [new(game, 0, table), new(game, 1, table)];
        foreach (var view in views)
            view.State(new Dictionary<string, string>());
        return views;
    }

    /// <summary>The view of one seat at a table of a person and the computer, sent the board as it stands.</summary>
    public static PlayerView ViewOfSeat(this Game game, int seat)
    {
        var view = new PlayerView(game, seat, TableOfTwo());
        view.State(new Dictionary<string, string>());
        return view;
    }

    private static MatchTable TableOfTwo() => new(Guid.NewGuid(), [new(Guid.NewGuid(), "Me", false), new(Guid.NewGuid(), "Them", true)], 1);

    /// <summary>The name and the body of the game message inside each message, in the order sent.</summary>
    public static List<(string Name, JsonElement Body)> Inner(IEnumerable<Message> messages) =>
        [
            .. messages.Select(message =>
            {
                var inner = JsonSerializer.SerializeToElement(message.Value, Json.Options).GetProperty("msg");
                return (inner.GetProperty("name").GetString()!, inner.GetProperty("value"));
            }),
        ];

    /// <summary>The game message inside a sequence message that a client read.</summary>
    public static Incoming Inner(Incoming message) => Incoming.Parse(JsonSerializer.SerializeToUtf8Bytes(message.Get<JsonElement>("msg")));

    /// <summary>Whether a message that a client read holds an offer, a choice asked of the player.</summary>
    public static bool IsOffer(Incoming message) =>
        message.Name == "SequenceMessage" && Inner(message).Name.EndsWith("Required", StringComparison.Ordinal);

    /// <summary>The next offer; what the board is told before it goes to <paramref name="watch"/>.</summary>
    public static Incoming AwaitOffer(WireClient client, Action<Incoming>? watch = null)
    {
        while (true)
        {
            var message = client.Await("SequenceMessage");
            if (IsOffer(message))
                return Inner(message);
            watch?.Invoke(Inner(message));
        }
    }

    /// <summary>The game's end names the player as the loser, for the reason given.</summary>
    public static void AssertLost(Incoming completed, Guid loser, string reason)
    {
        Assert.Equal(loser, completed.Get<Guid>("loser"));
        Assert.Equal(
            MatchResultWire.ReasonPrefix + reason,
            completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Reason]
        );
    }
}
