/*
 * Plays the Hand Game on an arranged game and checks it at two levels: the events that the rules
 * record, and the messages that each player's view makes of them. Attack answers the turn's offer,
 * after which the game puts a throw to seat 0 and then one to seat 1; the second answer settles
 * the damage. The views must be made before the attack, and their messages are read with Take.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Gambolt's Hand Game: both players throw rock, paper or scissors, and a win of the attacker's adds 30 damage.</summary>
public sealed class DuelTests
{
    private const string Gambolt = "Gambolt";
    /// <summary>
    /// The throws are the option numbers that a ChoiceAnswer carries. Each beats the one before it,
    /// going round: Paper (1) beats Rock (0), and Rock beats Scissors (2).
    /// </summary>
    private const int Rock = 0;
    private const int Paper = 1;
    private const int Scissors = 2;

    /// <summary>
    /// The attack does 10 by itself, so a win gives 10 + 30 = 40, while a loss and a tie both leave
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(Rock, Scissors, 40)]
    [InlineData(Paper, Rock, 40)]
    [InlineData(Scissors, Paper, 40)]
    [InlineData(Rock, Paper, 10)]
    [InlineData(Scissors, Rock, 10)]
    [InlineData(Paper, Paper, 10)]
    public void The_attacker_throws_first_the_defender_second_and_only_a_win_adds_the_damage(int mine, int theirs, int damage)
    {
        var game = SelfPlay.Arranged(Gambolt).Game;
        Attack(game);

        var first = Assert.IsType<ChoiceOffer>(game.Pending);
        Assert.Equal((0, ChoiceKind.Throw, 3), (first.Player, first.Kind, first.Options));
        Assert.True(game.Answer(0, new ChoiceAnswer(first.Counter, mine)));
        var second = Assert.IsType<ChoiceOffer>(game.Pending);
        Assert.Equal((1, ChoiceKind.Throw), (second.Player, second.Kind));
        // Marks the end of the events so far, so that the checks below see only what the second
        // throw sets off.
        var from = game.Events.Count;
        Assert.True(game.Answer(1, new ChoiceAnswer(second.Counter, theirs)));

        var played = game.Events.Skip(from).ToList();
        var thrown = Assert.Single(played.OfType<HandsThrown>());
        Assert.Equal([mine, theirs], thrown.Throws);
        var hit = Assert.Single(played.OfType<AttackHit>());
        // The modification is taken off again, so that the number compared does not depend on what
        // else changed the hit.
        Assert.Equal(damage, hit.Amount - hit.Modification);
        // The hands must be shown before the hit that they decide.
        Assert.True(played.IndexOf(thrown) < played.IndexOf(hit));
    }

    [Fact]
    public void Both_players_are_told_each_seats_throw_by_account()
    {
        var game = SelfPlay.Arranged(Gambolt).Game;
        var views = game.ViewsOfBothSeats();
        var table = views[0].Table;
        Attack(game);
        Assert.True(game.Answer(0, new ChoiceAnswer(game.Pending!.Counter, Paper)));
        Assert.True(game.Answer(1, new ChoiceAnswer(game.Pending!.Counter, Scissors)));

        foreach (var view in views)
        {
            // Each message is serialized as it would be sent, and the game message is taken out of
            // its "msg" wrapper. Single also fails the test if a view tells of the throws twice or
            // not at all.
            var effect = view.Take()
                .Select(message => JsonSerializer.SerializeToElement(message.Value, Json.Options).GetProperty("msg"))
                .Where(inner => inner.GetProperty("name").GetString() == "EffectPlayed")
                .Select(inner => inner.GetProperty("value").GetProperty("effectMessage"))
                .Single(inner => inner.GetProperty("name").GetString() == "RockPaperScissorsEffect");
            var choices = effect.GetProperty("value").GetProperty("choices");
            // The choices are an object keyed by account id, so each throw is looked up by its
            // seat's account and not by position. The different throws would show up a swap of the
            // seats.
            Assert.Equal(Paper, choices.GetProperty(table.Seats[0].AccountId.ToString()).GetInt32());
            Assert.Equal(Scissors, choices.GetProperty(table.Seats[1].AccountId.ToString()).GetInt32());
        }
    }

    [Fact]
    public void A_view_whose_seats_share_an_account_still_words_the_throws()
    {
        var game = SelfPlay.Arranged(Gambolt).Game;
        // The view is made without a table of seats. As the throws are keyed by account, a shared
        // account brings the same key twice, and wording them must not fail on that.
        var view = new PlayerView(game, 0);
        view.State(new Dictionary<string, string>());
        Attack(game);
        Assert.True(game.Answer(0, new ChoiceAnswer(game.Pending!.Counter, Rock)));

        Assert.True(game.Answer(1, new ChoiceAnswer(game.Pending!.Counter, Rock)));

        Assert.NotEmpty(view.Take());
    }

    [Fact]
    public void For_the_attacker_the_hit_after_the_throws_plays_in_the_same_attack_again()
    {
        var game = SelfPlay.Arranged(Gambolt).Game;
        var view = game.ViewOfSeat(0);
        Attack(game);
        // As the match does before it sends the attacker the question: the attack's sequence closes, and opens again after the answer.
        view.Suspend();
        // Keeps the id of the attack's sequence from before the question, to compare with the
        // sequence that surrounds the hit.
        var attack = AttacksBegun(Inner(view.Take())).Single();
        Assert.True(game.Answer(0, new ChoiceAnswer(game.Pending!.Counter, Paper)));
        Assert.True(game.Answer(1, new ChoiceAnswer(game.Pending!.Counter, Rock)));

        // Sequences nest, so the one on top of the stack when the attack's effect plays is the
        // innermost one around it.
        var open = new Stack<(Guid Id, string Name)>();
        (Guid Id, string Name)? around = null;
        foreach (var (name, body) in Inner(view.Take()))
        {
            if (name == "StartSequence")
                open.Push((body.GetProperty("sequenceID").GetGuid(), body.GetProperty("name").GetString()!));
            else if (name == "StopSequence")
                open.Pop();
            else if (name == "EffectPlayed" && body.GetProperty("effectMessage").GetProperty("name").GetString() == "QuibAttackEffect")
                around = open.Peek();
        }
        // Both the id and the name must match: a new attack sequence with another id would be a
        // second attack to the client.
        Assert.Equal((attack, SequenceNames.Attack), around);
    }

    private static IEnumerable<Guid> AttacksBegun(List<(string Name, JsonElement Body)> messages) =>
        messages
            .Where(message => message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.Attack)
            .Select(message => message.Body.GetProperty("sequenceID").GetGuid());

    /// <summary>
    /// Needs a game whose pending offer is seat 0's turn. The answer names an action by its place
    /// in the turn's list, so the attack is first found by name.
    /// </summary>
    private static void Attack(Game game)
    {
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.Attack && action.Ability!.Name == "Hand Game");
        Assert.True(index >= 0);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }
}
