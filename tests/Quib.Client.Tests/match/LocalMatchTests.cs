using System.Text.Json;
using fhw.core.deck;
using fhw.core.keshServer;
using fhw.core.match.selection;
using fhw.core.match.selection.messages;
using jux.playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Outgoing = fhw.core.match.selection.messages.Outgoing;
using ServerJson = Quib.LocalServer.Wire.Json;

namespace Quib.Client.Tests.match;

/// <summary>
/// A whole game against the computer of the real local server, every message read by the client's own classes. A message that
/// names no class of the client, or whose members do not read, is logged as an error and fails the test; so does a key, at any
/// depth, that the client's class has no member for.
/// </summary>
public sealed class LocalMatchTests : ServerFixture
{
    private const int MostMessages = 200_000;
    private static readonly TimeSpan GameLimit = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_game_against_the_computer_reads_to_its_end_without_a_message_the_client_cannot_read()
    {
        var session = SignIn(Connect());
        session.Write(new RequestMap(DeckWire.GetDeckList));
        var deck = Await<OnlineDecksFound>(session).Decks.First(deck => deck.Piles.ContainsKey(DeckWire.MainPile));
        session.Write(
            new RequestMap(
                MatchWire.RequestQueueMatch,
                (MatchWire.Keys.Deck, new Dictionary<string, object?> { ["deckID"] = (string?)deck.DeckID }),
                (MatchWire.Keys.QueueName, MatchWire.Queues.Practice),
                (MatchWire.Keys.ClientOptions, new Dictionary<string, object?>())
            )
        );
        var found = Await<MatchFound>(session);
        // A second view of the player's seat keeps what the server sends, to be held against what the client takes from it.
        var sent = Server.Change(() =>
            Server.Service<MatchList>().Find((Guid)found.GameID) is { } match ? new PlayerView(match.Game, 0, match.Table) : null
        )!;
        // The player who asked takes the first seat.
        session.Write(OutgoingGameMessages.PlayerReady(found.GameID, found.Players[0]));

        var (completed, effects) = PlayOut(session);

        Assert.Equal(found.GameID, completed.GameID);
        Assert.Empty(Server.Change(sent.Take).SelectMany(Unread).Distinct());
        Assert.Contains(typeof(QuibAttackEffect), effects);
        Assert.Contains(typeof(MultipleCoinFlipWithContextEffect), effects);
    }

    /// <summary>
    /// Games of every deck, from either seat, bring the effects and offers that one game against the computer may never show.
    /// </summary>
    [Fact]
    public void Every_message_of_games_between_two_computers_reads_with_all_its_keys()
    {
        var decks = Quib.Content.Catalog.Load().ThemeDecks;
        var effects = new HashSet<Type>();
        for (var seed = 0; seed < decks.Count; seed++)
        {
            var game = new Game(decks[seed].Cards, decks[(seed + 1) % decks.Count].Cards, seed);
            var view = new PlayerView(game, seed % 2);
            view.Send("SerializedGameState", view.State(new Dictionary<string, string>()));
            game.Start();
            while (game.Pending is { } offer)
            {
                // Worded as the match words them for the seat that chooses.
                if (offer.Player == view.Viewer)
                {
                    var ask = OfferWording.Ask(offer, view, DateTimeOffset.UtcNow);
                    view.Suspend();
                    view.Send(ask.Name, ask.Value);
                }
                game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
            }

            var messages = view.Take();
            Assert.Empty(messages.SelectMany(Unread).Distinct());
            effects.UnionWith(
                messages
                    .Select(message => JSON.Deserialize(ServerJson.ToText(message)))
                    .OfType<SequenceMessage>()
                    .Select(wrapped => (wrapped.Msg as EffectPlayed)?.EffectMessage?.GetType())
                    .OfType<Type>()
            );
        }

        Assert.Subset(
            effects,
            new HashSet<Type>
            {
                typeof(QuibAttackEffect),
                typeof(NonDamagingTargetsEffect),
                typeof(CreatureHealWithContextEvent),
                typeof(RevealCardToAllEffect),
                typeof(MulliganRevealCardsEffect),
                typeof(AbilityFinishedEffect),
            }
        );
    }

    /// <summary>Answers every offer as a beginner would (attack when it can, else end the turn) until the game is over.</summary>
    /// <returns>The end and the classes of the effects that were read on the way.</returns>
    private static (GameCompletedMessage Completed, HashSet<Type> Effects) PlayOut(KeshSession session)
    {
        var effects = new HashSet<Type>();
        var reading = Task.Run(() =>
        {
            for (var count = 0; count < MostMessages && session.Active; )
            {
                var next = session.Read();
                if (next is null)
                    continue;
                count++;
                Assert.IsNotType<Unparseable>(next);
                if (next is GameCompletedMessage completed)
                    return completed;
                if (next is SequenceMessage { Msg: EffectPlayed { EffectMessage: { } effect } })
                    effects.Add(effect.GetType());
                if ((next as SequenceMessage)?.Msg is SelectionMessage offer && Answer(offer) is { } answer)
                    session.Write(answer);
            }
            throw new InvalidOperationException("The game did not end.");
        });
        return (reading.WaitAsync(GameLimit).GetAwaiter().GetResult(), effects);
    }

    /// <summary>The keys of a message, at any depth, that the client's classes have no member for.</summary>
    private static IEnumerable<string> Unread(LocalServer.Wire.Message message)
    {
        var text = ServerJson.ToText(message);
        return Unread(JsonDocument.Parse(text).RootElement, JSON.Deserialize(text), "");
    }

    private static IEnumerable<string> Unread(JsonElement sent, object? read, string path)
    {
        // What a reader of its own takes, such as attributes and identifiers, is read as a whole or fails loudly.
        if (
            read is null or string
            || JsonShape.Of(read.GetType()) is { Analyzer: not null } or { IsPrimitive: true } or { IsUntyped: true }
        )
            yield break;
        var shape = JsonShape.Of(read.GetType());
        var inner = new List<(JsonElement Sent, object? Read, string Path)>();
        if (sent.ValueKind == JsonValueKind.Array && read is System.Collections.IEnumerable elements)
            inner.AddRange(sent.EnumerateArray().Zip(elements.Cast<object?>(), (one, other) => (one, other, path + "[]")));
        else if (sent.ValueKind == JsonValueKind.Object && shape.Map is { } map)
            inner.AddRange(sent.EnumerateObject().Zip(map.Entries(read), (one, other) => (one.Value, other.Value, path + "{}")));
        else if (sent.ValueKind == JsonValueKind.Object && IsEnvelope(sent, shape, out var name, out var value))
            inner.Add((value, read, $"{path}/{name}"));
        else if (sent.ValueKind == JsonValueKind.Object)
            foreach (var property in sent.EnumerateObject())
            {
                if (shape.Members.FirstOrDefault(member => member.Key == property.Name) is { } member)
                    inner.Add((property.Value, member.Get(read), $"{path}.{property.Name}"));
                else
                    yield return $"{path}.{property.Name} ({read.GetType().Name})";
            }
        foreach (var (deeper, counterpart, at) in inner)
        foreach (var missing in Unread(deeper, counterpart, at))
            yield return missing;
    }

    /// <summary>A message named by its envelope, unless the class itself has a member of the envelope's value.</summary>
    private static bool IsEnvelope(JsonElement sent, JsonShape shape, out string? name, out JsonElement value)
    {
        name = sent.TryGetProperty(Envelope.Name, out var hint) && hint.ValueKind == JsonValueKind.String ? hint.GetString() : null;
        return sent.TryGetProperty(Envelope.Value, out value)
            && name is not null
            && shape.Members.All(member => member.Key != Envelope.Value);
    }

    private static object? Answer(SelectionMessage offer)
    {
        switch (offer)
        {
            case CustomChoiceRequired or ButtonChoiceRequired:
                return Outgoing.CustomChoice(offer, 0);
            case SelectionWithTargetsRequired targets:
                var (source, steps) = targets.TargetMap.Single();
                var step = (EntityListTargetInformation)steps.Single();
                var wanted = Math.Max(step.MinimumToSelect, step.Name == SelectionWire.Kinds.InitialBench ? 0 : 1);
                return Outgoing.SelectionWithTargets(offer, source, [new EntityListTargetResponse(step.ValidTargets.Take(wanted))]);
            case SelectionWithTargetsAndActionsRequired actions:
                var attack = actions.TargetMap.FirstOrDefault(entry => entry.SelectableAction.Description == SelectionWire.Actions.Attack);
                return Outgoing.SelectionWithTargetsAndActions(offer, attack?.EntityID, attack?.SelectableAction.ActionID, null);
            default:
                return null;
        }
    }
}
