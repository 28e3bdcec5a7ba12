/*
 * Uses an attack that spends a player's token and checks, from either seat, that the spending is
 * told before the attack's sequence starts. Seat 0 attacks in both cases; the theory changes the
 * viewer alone.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

public sealed class TokenMessageTests
{
    /// <summary>
    /// Indexed by seat. Accounts[0] is the attacker's, so it must be named as the user to both
    /// viewers.
    /// </summary>
    private static readonly Guid[] Accounts = [new("00000000-0000-4000-8000-0000000000a1"), new("00000000-0000-4000-8000-0000000000a2")];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_once_a_game_attack_tells_each_player_whose_token_is_spent_before_the_attack_plays(int viewer)
    {
        var game = SelfPlay.Arranged("Mossback ZO").Game;
        var view = new PlayerView(game, viewer, new MatchTable(Guid.Empty, [new(Accounts[0], "", false), new(Accounts[1], "", true)], 1));
        view.Take();

        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == "Wildwood ZO");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));

        var messages = Inner(view.Take());
        var told = messages.FindIndex(message => effectName(message.Body) == "ZOAttackUsedEffect");
        var attack = messages.FindIndex(message =>
            message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.Attack
        );
        // A missing token message gives -1 and falls below the range; a missing attack sequence
        // makes the upper bound -1, which no found index meets.
        Assert.InRange(told, 0, attack);
        Assert.Equal(Accounts[0], messages[told].Body.GetProperty("effectMessage").GetProperty("value").GetProperty("user").GetGuid());
    }

    /// <summary>
    /// Gives null for a message without an effect, so the search passes over it where GetProperty
    /// would throw.
    /// </summary>
    private static string? effectName(JsonElement body) =>
        body.TryGetProperty("effectMessage", out var effect) ? effect.GetProperty("name").GetString() : null;
}
