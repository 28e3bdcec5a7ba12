using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// Two people put out their starting creatures one after the other, a knockout has its prize and its new active creature chosen by
/// whoever it falls to, and a trainer may have its player choose among cards that only they see: whoever waits is told what the
/// other is choosing.
/// </summary>
public sealed class SetUpWaitTests : SteppedServerTest
{
    private const string Waits = "waits";
    private const string WaitsForPrize = "waits for the prize";
    private const string WaitsForActive = "waits for the new active";
    private const string WaitsForSearch = "waits for the search";
    private const string WaitsForDiscard = "waits for the pick from the discard pile";
    private const string WaitsForChoice = "waits for a choice";
    private const string GoesOn = "goes on";
    private const string Turn = "SelectionWithTargetsAndActionsRequired";
    private const int MostRounds = 200;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Each_player_reads_that_the_opponent_is_choosing_while_the_other_puts_out_their_starters_until_their_own_choice(int seed)
    {
        using var alder = WireClient.Named(Host, "Alder");
        using var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, seed);
        var table = new MatchTable(Guid.NewGuid(), [new(alder.AccountId, "Alder", false), new(bryony.AccountId, "Bryony", false)], seed);
        var match = new Match(Server, table, game, new());
        Server.Change(() => match.Ready(alder.AccountId));
        Server.Change(() => match.Ready(bryony.AccountId));

        var clients = new[] { alder, bryony };
        var seen = clients.ToDictionary(client => client.AccountId, _ => new List<string>());
        for (var round = 0; round < MostRounds && !seen.Values.Any(names => names.Contains(Turn)); round++)
        {
            foreach (var client in clients)
            {
                foreach (var inner in Arrived(client).Where(message => message.Name == "SequenceMessage").Select(MatchSteps.Inner))
                {
                    var name = Seen(inner);
                    if (name is not null)
                        seen[client.AccountId].Add(name);
                    if (name != Turn && Beginner.Answer(table.GameId, inner) is { } answer)
                    {
                        var request = new Incoming(answer.Name, JsonSerializer.SerializeToElement(answer.Value, Json.Options));
                        Assert.True(
                            Server.Change(() => match.Answer(client.AccountId, request)),
                            $"{client.AccountId == alder.AccountId} {inner.Name} {string.Join(",", seen[client.AccountId])} {request.Body}"
                        );
                    }
                }
            }
        }

        var first = table.Seats[game.Current].AccountId;
        var second = clients.Single(client => client.AccountId != first).AccountId;
        // The one who goes first chooses first, then waits while the other chooses, and is told once the turn begins.
        Assert.Equal([SelectionWire.Kinds.InitialActive, Waits, GoesOn, Turn], Setup(seen[first]));
        Assert.Equal([Waits, GoesOn, SelectionWire.Kinds.InitialActive], Setup(seen[second]));
    }

    /// <summary>
    /// The attacker takes the knockout's prize while the other reads that the opponent is choosing one; then the one who lost their
    /// active creature chooses the new one while the attacker reads so; each time the words go once the choice is made.
    /// </summary>
    [Fact]
    public void Each_player_reads_that_the_opponent_takes_a_prize_or_chooses_a_new_active_creature_until_the_choice_is_made()
    {
        using var alder = WireClient.Named(Host, "Alder");
        using var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        // Alder's turn, with an attack that knocks out Bryony's active creature, who has another on the bench.
        var game = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor").Game;
        var foe = game.Sides[1];
        if (foe.Bench.Count == 0)
            game.Move(foe.Deck.First(card => GameFlow.IsBasic(card)), Zone.Bench);
        game.SetDamage(foe.Active!, Lasting.MaxHitPoints(game, foe.Active!) - 10);
        var table = new MatchTable(Guid.NewGuid(), [new(alder.AccountId, "Alder", false), new(bryony.AccountId, "Bryony", false)], 1);
        // The game stands dealt as arranged, rather than dealt again.
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(alder.AccountId));
        Server.Change(() => match.Ready(bryony.AccountId));

        var seen = Play(match, table.GameId, [alder, bryony], sofar => sofar[alder.AccountId].Count(name => name == Turn) < 2);

        Assert.Equal([Turn, SelectionWire.Kinds.PrizeCard, WaitsForActive, GoesOn], seen[alder.AccountId].Take(4));
        Assert.Equal([WaitsForPrize, GoesOn, SelectionWire.Kinds.ReplaceActive], seen[bryony.AccountId].Take(3));
    }

    /// <summary>
    /// An attack that lets its player switch their active creature, as Slip Away does: once the attacker says yes, the other reads
    /// that the opponent chooses a new active creature while that choice stands open, rather than only once it is made, when the
    /// attack that holds it ends.
    /// </summary>
    [Fact]
    public void The_other_player_reads_that_the_attacker_chooses_a_new_active_creature_while_the_attacks_switch_stands_open()
    {
        using var alder = WireClient.Named(Host, "Alder");
        using var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        var game = SelfPlay.Arranged("Limpetto").Game;
        var side = game.Sides[0];
        if (side.Bench.Count == 0)
            game.Move(side.Deck.First(card => GameFlow.IsBasic(card)), Zone.Bench);
        // Slip Away is the first attack of the turn, which the beginner takes.
        Assert.Equal(
            "Slip Away",
            Assert.IsType<TurnOffer>(game.Pending).Actions.First(action => action.Kind == ActionKind.Attack).Ability!.Name
        );
        var table = new MatchTable(Guid.NewGuid(), [new(alder.AccountId, "Alder", false), new(bryony.AccountId, "Bryony", false)], 1);
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(alder.AccountId));
        Server.Change(() => match.Ready(bryony.AccountId));

        var seen = Play(
            match,
            table.GameId,
            [alder, bryony],
            sofar => !sofar[alder.AccountId].Contains(SelectionWire.Kinds.RetreatNewActive),
            unanswered: SelectionWire.Kinds.RetreatNewActive
        );

        Assert.Equal(SelectionWire.Kinds.RetreatNewActive, seen[alder.AccountId][^1]);
        Assert.Equal([WaitsForActive], seen[bryony.AccountId].Where(name => name is WaitsForActive or GoesOn));
    }

    /// <summary>
    /// A search of the deck, and a pick from the discard pile, show their cards to the chooser alone: the other reads what the
    /// opponent is choosing until the choice is made.
    /// </summary>
    [Theory]
    [InlineData("Collecting Net", WaitsForSearch)]
    [InlineData("Rescue Rope", WaitsForDiscard)]
    public void The_other_player_reads_that_the_opponent_chooses_from_their_own_cards_until_the_choice_is_made(string trainer, string wait)
    {
        using var alder = WireClient.Named(Host, "Alder");
        using var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        var game = SelfPlay.Arranged(trainer).Game;
        var side = game.Sides[0];
        game.Move(side.Deck.First(card => GameFlow.IsBasic(card)), Zone.Discard);
        // Alder's board comes up on the trainer's own choice, with their turn to go on after it.
        game.PlayCard(trainer);
        var pick = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(0, pick.Player);
        var table = new MatchTable(Guid.NewGuid(), [new(alder.AccountId, "Alder", false), new(bryony.AccountId, "Bryony", false)], 1);
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(alder.AccountId));
        Server.Change(() => match.Ready(bryony.AccountId));

        var seen = Play(match, table.GameId, [alder, bryony], sofar => !sofar[alder.AccountId].Contains(Turn));

        Assert.DoesNotContain(seen[alder.AccountId], name => name is WaitsForSearch or WaitsForDiscard);
        Assert.Equal([wait, GoesOn], seen[bryony.AccountId].Take(2));
    }

    /// <summary>
    /// Hearthmarten's Bonfire Night hits for 150 and then discards two of its energy, of two kinds, so its player chooses which: after
    /// a hit that knocks Mesa Condor out, the other reads that the opponent is making a choice, and their board lays the creature down
    /// meanwhile; after one that leaves Solmarrow standing, the choice is made where the cards lie, without a word.
    /// </summary>
    [Theory]
    [InlineData("Mesa Condor", true)]
    [InlineData("Solmarrow", false)]
    public void The_other_player_reads_that_the_opponent_chooses_between_a_hit_that_knocks_out_and_its_knockout(string foe, bool told)
    {
        using var alder = WireClient.Named(Host, "Alder");
        using var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        var game = SelfPlay.Arranged("Hearthmarten", foe: foe, alsoInDeck: ["Ember Energy"]).Game;
        var side = game.Sides[0];
        game.Move(side.Deck.Concat(side.Hand).First(card => card.Card.Name == "Ember Energy"), Zone.Attached, side.Active);
        game.Attack("Bonfire Night");
        Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(told, Lasting.HitPointsLeft(game, game.Sides[1].Active!) == 0);
        var table = new MatchTable(Guid.NewGuid(), [new(alder.AccountId, "Alder", false), new(bryony.AccountId, "Bryony", false)], 1);
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(alder.AccountId));
        Server.Change(() => match.Ready(bryony.AccountId));

        var seen = Play(match, table.GameId, [alder, bryony], sofar => !sofar[bryony.AccountId].Contains(Turn));

        Assert.DoesNotContain(WaitsForChoice, seen[alder.AccountId]);
        Assert.Equal(told ? [WaitsForChoice, GoesOn] : [], seen[bryony.AccountId].Where(name => name is WaitsForChoice or GoesOn).Take(2));
    }

    /// <summary>
    /// Both players answer each offer as a beginner would, while <paramref name="goesOn"/> holds of what each board has played until
    /// now: the offers' kinds, and the words put on the prompt line and taken off it. An offer of the kind <paramref name="unanswered"/>
    /// is left standing.
    /// </summary>
    private Dictionary<Guid, List<string>> Play(
        Match match,
        Guid gameId,
        WireClient[] clients,
        Func<Dictionary<Guid, List<string>>, bool> goesOn,
        string? unanswered = null
    )
    {
        var seen = clients.ToDictionary(client => client.AccountId, _ => new List<string>());
        // The board plays a sequence once it is whole: what comes inside one is seen only once the outermost is closed.
        var held = clients.ToDictionary(client => client.AccountId, _ => (Depth: 0, Names: new List<string>()));
        // An offer that stands when the other player comes to the board is sent again: it is answered once.
        var answered = new HashSet<(Guid, int)>();
        for (var round = 0; round < MostRounds && goesOn(seen); round++)
        {
            foreach (var client in clients)
            {
                foreach (var inner in Arrived(client).Where(message => message.Name == "SequenceMessage").Select(MatchSteps.Inner))
                {
                    var offer = Beginner.Answer(gameId, inner);
                    if (offer is not null && !answered.Add((client.AccountId, inner.Get<int>("counter"))))
                        continue;
                    var (depth, names) = held[client.AccountId];
                    depth += inner.Name switch
                    {
                        "StartSequence" => 1,
                        "StopSequence" => -1,
                        _ => 0,
                    };
                    if (Seen(inner) is { } name)
                        names.Add(name);
                    if (depth == 0)
                    {
                        seen[client.AccountId].AddRange(names);
                        names.Clear();
                    }
                    held[client.AccountId] = (depth, names);
                    if (offer is not null && (unanswered is null || Seen(inner) != unanswered))
                    {
                        var request = new Incoming(offer.Name, JsonSerializer.SerializeToElement(offer.Value, Json.Options));
                        Assert.True(Server.Change(() => match.Answer(client.AccountId, request)));
                    }
                }
            }
        }
        return seen;
    }

    /// <summary>The setup's own offers, with the words put on the prompt line and taken off it; the bench's offers are left out.</summary>
    private static List<string> Setup(List<string> seen) =>
        [
            .. seen.SkipWhile(name => name != SelectionWire.Kinds.InitialActive && name != Waits)
                .Where(name => name != SelectionWire.Kinds.InitialBench),
        ];

    private static string? Seen(Incoming inner)
    {
        if (inner.Name == "SelectionWithTargetsRequired")
            return inner.Get<Dictionary<Guid, JsonElement[]>>("targetMap").Single().Value.Single().GetProperty("name").GetString();
        if (inner.Name.EndsWith("Required", StringComparison.Ordinal))
            return inner.Name;
        if (inner.Name != "EffectPlayed")
            return null;
        var effect = inner.Get<JsonElement>("effectMessage");
        return effect.GetProperty("name").GetString() switch
        {
            "PauseOnPromptEffect" => effect.GetProperty("value").GetProperty("prompt").GetProperty("id").GetString() switch
            {
                MatchPrompts.OpponentSetsUp => Waits,
                MatchPrompts.OpponentTakesPrize => WaitsForPrize,
                MatchPrompts.OpponentChoosesActive => WaitsForActive,
                MatchPrompts.OpponentSearchesDeck => WaitsForSearch,
                MatchPrompts.OpponentChoosesFromDiscard => WaitsForDiscard,
                MatchPrompts.OpponentChooses => WaitsForChoice,
                _ => null,
            },
            "ClosePauseOnPromptEffect" => GoesOn,
            _ => null,
        };
    }

    /// <summary>What the server has sent the client until now, each message once.</summary>
    private static IReadOnlyList<Incoming> Arrived(WireClient client)
    {
        var arrived = client.RoundTrip();
        // The round trip keeps them to be read next: reading them takes them.
        foreach (var _ in arrived)
            client.Next();
        return arrived;
    }
}
