using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// A test of the match clocks against a real server on a stepped clock, with the boards and the readings of the clocks that
/// these tests share.
/// </summary>
public abstract class MatchClockTestBase : SteppedServerTest
{
    // A game dealt from this seed lasts long enough for the player's clock to run low before either side wins.
    protected MatchClockTestBase()
        : base(matchSeed: 1) { }

    /// <summary>A board of the player and the computer, with clocks or without, the player asked.</summary>
    private protected Match Board(WireClient client, bool timed)
    {
        var options = new Dictionary<string, string> { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly };
        if (!timed)
            options[GameOptionKeys.Timers] = GameOptionKeys.TimersOff;
        var match = SeatedAgainstTheComputer(client, SelfPlay.Arranged("Sedgehop").Game, options);
        AwaitOffer(client);
        return match;
    }

    /// <summary>A board of the player and the computer at this game, timed unless the options say otherwise, sent to the player.</summary>
    private protected Match SeatedAgainstTheComputer(WireClient client, Game game, Dictionary<string, string>? options = null)
    {
        var table = new MatchTable(Guid.NewGuid(), [new(client.AccountId, "Wren", false), new(Guid.NewGuid(), "Marl", true)], 1);
        var match = new Match(Server, table, game, options ?? new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(client.AccountId));
        return match;
    }

    /// <summary>
    /// A timed board of the player and the computer at this game; the player is asked, and their board has read all it was sent.
    /// </summary>
    private protected Match AskedAgainstTheComputer(WireClient client, Game game)
    {
        var match = SeatedAgainstTheComputer(client, game);
        AwaitOffer(client);
        client.RoundTrip();
        return match;
    }

    /// <summary>
    /// A timed board of two people at this game, in the first player's turn; the first player is asked, and each board has read all
    /// that it was sent.
    /// </summary>
    private protected Match BetweenTwoPeople(WireClient first, WireClient second, Game game)
    {
        var table = new MatchTable(Guid.NewGuid(), [new(first.AccountId, "Wren", false), new(second.AccountId, "Marl", false)], 1);
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(first.AccountId));
        Server.Change(() => match.Ready(second.AccountId));
        AwaitOffer(first);
        first.RoundTrip();
        second.RoundTrip();
        return match;
    }

    private protected Guid StartPractice(WireClient client)
    {
        var gameId = RequestPractice(client);
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        return gameId;
    }

    /// <summary>
    /// A new practice game whose first offer, the call of the opening toss, the player's board has just been sent; with the player's
    /// entity and the computer's.
    /// </summary>
    private protected (Match Match, Guid Mine, Guid Computers, Incoming Call) PracticeAtTheCall(WireClient client)
    {
        var gameId = StartPractice(client);
        var (mine, computers) = PlayerEntities(client, client.AccountId);
        var call = AwaitOffer(client);
        return (Server.Change(() => Server.Service<MatchList>().Find(gameId))!, mine, computers, call);
    }

    private protected Guid RequestPractice(WireClient client) => client.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID");

    /// <summary>The player's own entity and the computer's, from the board that the player is first sent.</summary>
    private protected static (Guid Mine, Guid Computers) PlayerEntities(WireClient client, Guid account)
    {
        var state = Inner(client.Await("SequenceMessage"));
        while (state.Name != "SerializedGameState")
            state = Inner(client.Await("SequenceMessage"));
        var players = state
            .Get<JsonElement>("entities")
            .GetProperty("children")
            .EnumerateArray()
            .Where(entity => entity.GetProperty("entityName").GetString() == EntityNames.Player)
            .ToList();
        bool owned(JsonElement entity) => entity.GetProperty("owningPlayerID").GetGuid() == account;
        return (
            players.Single(owned).GetProperty("entityID").GetGuid(),
            players.Single(entity => !owned(entity)).GetProperty("entityID").GetGuid()
        );
    }

    /// <summary>The entity, attribute and value of an attribute's change; none for another message.</summary>
    private protected static (Guid Entity, int Name, JsonElement Value)? Attribute(Incoming message)
    {
        if (message.Name != "AttributeModified")
            return null;
        var attribute = message.Get<JsonElement>("attribute");
        return (message.Get<Guid>("entityID"), attribute.GetProperty("name").GetInt32(), attribute.GetProperty("value"));
    }

    /// <summary>The attributes that the sequences of the server's answers to a round trip tell, in the order told.</summary>
    private protected static List<(Guid Entity, int Name, JsonElement Value)> AttributesTold(WireClient client) =>
        client
            .RoundTrip()
            .Where(message => message.Name == "SequenceMessage")
            .Select(message => Attribute(Inner(message)))
            .OfType<(Guid Entity, int Name, JsonElement Value)>()
            .ToList();

    private protected static (Guid, int, int) Figure((Guid Entity, int Name, JsonElement Value) told) =>
        (told.Entity, told.Name, told.Name == AttributeIds.Clock ? told.Value.GetInt32() : 0);

    /// <summary>
    /// The player takes one action of the turn's offer, with the answers to its steps, as a board sends it; the match must take it.
    /// </summary>
    private protected void Take(Match match, WireClient client, TurnOffer turn, TurnAction action, params object[] steps)
    {
        var body = new
        {
            gameID = match.Table.GameId,
            selection = new object[] { new[] { action.Card.Id, OfferWording.ActionId(action) }, steps },
            counter = turn.Counter,
        };
        var answer = new Incoming(SelectionWire.SelectionWithTargetsAndActions, JsonSerializer.SerializeToElement(body, Json.Options));
        Assert.True(Server.Change(() => match.Answer(client.AccountId, answer)));
    }

    /// <summary>The player ends the turn with nothing more, as the board's End turn does.</summary>
    private protected void EndTurn(Match match, WireClient client, TurnOffer turn)
    {
        var body = new { gameID = match.Table.GameId, counter = turn.Counter };
        var answer = new Incoming(SelectionWire.SelectionWithTargetsAndActions, JsonSerializer.SerializeToElement(body, Json.Options));
        Assert.True(Server.Change(() => match.Answer(client.AccountId, answer)));
    }

    /// <summary>
    /// The player answers the offer as a beginner would, as their board sends it; the match must take it. Gives the answer sent.
    /// </summary>
    private protected Incoming AnswerAsABeginner(Match match, WireClient client, Incoming offer)
    {
        var answer = Beginner.Answer(match.Table.GameId, offer)!;
        var sent = new Incoming(answer.Name, JsonSerializer.SerializeToElement(answer.Value, Json.Options));
        Assert.True(Server.Change(() => match.Answer(client.AccountId, sent)));
        return sent;
    }

    /// <summary>
    /// One player's clock as a board reads it: it takes each figure that it is told, and counts down from the moment that it hears
    /// that the clock runs until the moment that it hears that it stands, whenever the server sent those words.
    /// </summary>
    private protected sealed class BoardReading(Guid entity, TimeSpan shown, DateTimeOffset at)
    {
        private DateTimeOffset heardAt = at;

        public TimeSpan Shown { get; private set; } = shown;
        public bool Runs { get; private set; }

        /// <summary>The most that a figure told has set the clock back up by.</summary>
        public TimeSpan SetBackUpBy { get; private set; }

        /// <summary>The board hears these words at that moment, in the order sent.</summary>
        public void Hear(IEnumerable<Incoming> words, DateTimeOffset now)
        {
            if (Runs)
                Shown -= now - heardAt;
            heardAt = now;
            foreach (var word in words.Where(message => message.Name == "SequenceMessage"))
            {
                if (Attribute(Inner(word)) is not (var told, var name, var value) || told != entity)
                    continue;
                if (name == AttributeIds.ClockRate)
                    Runs = value.GetSingle() < 0;
                else if (name == AttributeIds.Clock && TimeSpan.FromSeconds(value.GetInt32()) is var figure)
                {
                    if (figure - Shown > SetBackUpBy)
                        SetBackUpBy = figure - Shown;
                    Shown = figure;
                }
            }
        }
    }

    /// <summary>The rate of the entity's clock that the board was last told, from what a round trip brings.</summary>
    private protected static float LastRate(WireClient client, Guid entity) =>
        AttributesTold(client).Last(each => each.Entity == entity && each.Name == AttributeIds.ClockRate).Value.GetSingle();

    /// <summary>Whether the board has been told, since it last heard, that the entity's clock runs.</summary>
    private protected static bool ToldRunning(WireClient client, Guid entity) =>
        AttributesTold(client)
            .Any(each => each.Entity == entity && each.Name == AttributeIds.ClockRate && each.Value.GetSingle() == PlayerView.RunningRate);

    /// <summary>
    /// The seat's clock stands while the board plays for these seconds: nothing is charged. Gives the seconds left, where it stands.
    /// </summary>
    private protected int ClockStandsFor(Match match, int seat, int seconds)
    {
        var left = Server.Change(() => match.SecondsLeft(seat));
        time.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(left, Server.Change(() => match.SecondsLeft(seat)));
        return left;
    }

    /// <summary>
    /// The seat's board says that the offer shows: the board is told that the seat's clock runs, and the seconds that the player then
    /// thinks are charged.
    /// </summary>
    private protected void ClockRunsOnceTheOfferShows(Match match, WireClient client, int seat, int thinking)
    {
        var left = Server.Change(() => match.SecondsLeft(seat));
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.Equal(PlayerView.RunningRate, LastRate(client, match.Table.Players[seat]));
        time.Advance(TimeSpan.FromSeconds(thinking));
        Assert.Equal(left - thinking, Server.Change(() => match.SecondsLeft(seat)));
    }

    /// <summary>
    /// A practice game at its board played until the board plays the computer's first turn, before the player's offer shows.
    /// </summary>
    private protected Match UntilTheComputersTurnPlays(WireClient client, Guid gameId)
    {
        var computerMoved = false;
        for (var count = 0; count < 5000 && !computerMoved; count++)
        {
            var message = client.Next();
            if (message.Name != "SequenceMessage")
                continue;
            var inner = Inner(message);
            if (inner.Name == "ActivePlayerSet" && inner.Get<Guid>("accountID") != client.AccountId)
                computerMoved = true;
            else if (Beginner.Answer(gameId, inner) is { } answer)
                client.Send(answer.Name, answer.Value);
        }
        Assert.True(computerMoved, "The computer never had a turn.");
        AwaitOffer(client);
        return Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
    }
}
