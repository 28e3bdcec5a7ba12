using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// A player who knows nothing of the rules and answers every offer over the wire: the first of its choices, the fewest cards that
/// an offer takes but at least one where one may be taken, an attack when the turn has one and else the turn's end. It puts out
/// every basic creature that it may before the game begins, so that a knockout seldom ends its game at once.
/// </summary>
internal static class Beginner
{
    private const int MostMessages = 200_000;
    private const string AttackChoice = "QuibAttackCustomChoiceTargetInformation";

    /// <summary>
    /// The beginner's answer to a game message, or null when the message is no offer. An offer of a kind that it cannot answer fails
    /// the test at once, naming the kind, where the game would otherwise wait for good.
    /// </summary>
    public static Message? Answer(Guid gameId, Incoming offer)
    {
        var counter = offer.Find<int>("counter");
        switch (offer.Name)
        {
            case "CoinFlipChoiceRequired" or "GoFirstChoiceRequired" or "CustomChoiceRequired":
                return new(
                    SelectionWire.GameCustomChoice,
                    new
                    {
                        gameID = gameId,
                        selection = 0,
                        counter,
                    }
                );
            case "SelectionWithTargetsRequired":
                var (source, steps) = offer.Get<Dictionary<Guid, JsonElement[]>>("targetMap").Single();
                return new(
                    SelectionWire.SelectionWithTargets,
                    new
                    {
                        gameID = gameId,
                        selection = new
                        {
                            entityID = source,
                            targetResponses = new[] { Response(steps is [var step] ? step : throw Unanswerable(offer.Name)) },
                        },
                        counter,
                    }
                );
            case "SelectionWithTargetsAndActionsRequired":
                var attack = offer
                    .Get<JsonElement[]>("targetMap")
                    .FirstOrDefault(entry =>
                        entry.GetProperty("selectableAction").GetProperty("description").GetString() == SelectionWire.Actions.Attack
                    );
                object? selection =
                    attack.ValueKind == JsonValueKind.Undefined
                        ? null
                        : new object[]
                        {
                            new[]
                            {
                                attack.GetProperty("entityID").GetGuid(),
                                attack.GetProperty("selectableAction").GetProperty("actionID").GetGuid(),
                            },
                            Array.Empty<object>(),
                        };
                return new(
                    SelectionWire.SelectionWithTargetsAndActions,
                    new
                    {
                        gameID = gameId,
                        selection,
                        counter,
                    }
                );
            case var name when name.EndsWith("Required", StringComparison.Ordinal):
                throw Unanswerable(name);
            default:
                return null;
        }
    }

    /// <summary>The answer to the one step of an offer that asks for cards or for one of another creature's attacks.</summary>
    private static object Response(JsonElement step)
    {
        var kind = step.GetProperty("name").GetString();
        if (kind == AttackChoice)
            return new { name = SelectionWire.Responses.Int, amount = 0 };
        if (!step.TryGetProperty("validTargets", out var targets) || !step.TryGetProperty("minimumToSelect", out var least))
            throw Unanswerable(kind);
        var most = step.GetProperty("numberToSelect").GetInt32();
        var wanted = kind == SelectionWire.Kinds.InitialBench ? most : Math.Min(most, Math.Max(least.GetInt32(), 1));
        return new
        {
            name = SelectionWire.Responses.EntityList,
            entityList = targets.EnumerateArray().Take(wanted).Select(id => id.GetGuid()).ToArray(),
        };
    }

    private static InvalidOperationException Unanswerable(string? kind) =>
        new($"The beginner has no answer to an offer of the kind {kind}.");

    /// <summary>
    /// Reads the game's messages and answers each offer until <paramref name="stop"/> says so of a sequence message and the game message in
    /// it (null) or the game ends (its end). An answer that the server does not take fails the test at once, naming the offer: the server
    /// says nothing of one, so the game would wait for good.
    /// </summary>
    public static Incoming? Play(WireClient client, Server server, Guid gameId, Func<Incoming, Incoming, bool> stop)
    {
        for (var count = 0; count < MostMessages; count++)
        {
            var message = client.Next();
            if (message.Name == "GameCompletedMessage")
                return message;
            if (message.Name != "SequenceMessage")
                continue;
            var inner = Inner(message);
            if (stop(message, inner))
                return null;
            if (Answer(gameId, inner) is not { } answer)
                continue;
            client.Send(answer.Name, answer.Value);
            client.RoundTrip();
            var open = server.Change(() => server.Service<MatchList>().Find(gameId)?.Game.Pending?.Counter);
            if (open == inner.Get<int>("counter"))
                throw new InvalidOperationException($"The server did not take the beginner's answer to {inner.Body.GetRawText()}.");
        }
        throw new InvalidOperationException("The game did not end.");
    }
}
