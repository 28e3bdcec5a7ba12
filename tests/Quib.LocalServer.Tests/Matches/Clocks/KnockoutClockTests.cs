using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The player's clock after the player's own attack, which every board plays, with its knockout, before the next offer.</summary>
public sealed class KnockoutClockTests : MatchClockTestBase
{
    /// <summary>
    /// The player's attack knocks out the computer's active creature: the board plays the attack, the damage and the knockout before
    /// it shows the prize that the player takes. That offer's clock stands, on the server and on the board, until the board says that
    /// it shows, and then runs.
    /// </summary>
    [Fact]
    public void The_prize_of_the_players_knockout_waits_for_the_board_to_play_the_attack()
    {
        const int Knockout = 4;
        const int Thinking = 3;
        using var client = WireClient.AsGuest(Host);
        var (match, mine) = KnockoutInTheTurn(client);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var attack = turn.Actions.First(action => action.Kind == ActionKind.Attack && action.Ability?.Name == "Bough Swing");
        Take(match, client, turn, attack);
        Assert.Equal(0, Server.Change(() => Assert.IsType<PickOffer>(match.Game.Pending).Player));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, mine));
        AwaitOffer(client);

        // The attack and its knockout play on the board: nothing is charged.
        ClockStandsFor(match, 0, Knockout);
        ClockRunsOnceTheOfferShows(match, client, 0, Thinking);
    }

    /// <summary>
    /// The player's attack asks, before its damage, which of its two wishes to grant: the board plays the attacker's lunge and only
    /// then shows the choice. The choice's clock stands, on the server and on the board, until the board says that it shows, and then
    /// runs.
    /// </summary>
    [Fact]
    public void A_choice_that_the_players_attack_asks_before_its_hit_waits_for_the_board_to_play_the_lunge()
    {
        const int Lunge = 1;
        const int Thinking = 3;
        using var client = WireClient.AsGuest(Host);
        var (match, mine) = KnockoutInTheTurn(client, "Rosehart");
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var attack = turn.Actions.First(action => action.Kind == ActionKind.Attack && action.Ability?.Name == "Two Wishes");
        Take(match, client, turn, attack);
        Assert.Equal(ChoiceKind.Either, Server.Change(() => Assert.IsType<ChoiceOffer>(match.Game.Pending).Kind));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, mine));
        AwaitOffer(client);

        ClockStandsFor(match, 0, Lunge);
        ClockRunsOnceTheOfferShows(match, client, 0, Thinking);
    }

    /// <summary>
    /// The player's attack hits, asks which of the attacker's energy cards, of two kinds, to discard, and only then knocks out the
    /// computer's active creature: the prize, offered after the discard, waits again for the board to play the knockout.
    /// </summary>
    [Fact]
    public void A_knockout_after_the_attacks_own_choice_holds_the_prize_for_the_board_too()
    {
        const int Knockout = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, mine) = KnockoutInTheTurn(client, "Wyrmsquire", energyOfTwoKinds: true);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var attack = turn.Actions.First(action => action.Kind == ActionKind.Attack && action.Ability?.Name == "Old Fury");
        Take(match, client, turn, attack);
        var discard = AwaitOffer(client);
        Server.Change(() => match.GoesOn(client.AccountId));
        AnswerAsABeginner(match, client, discard);
        Assert.Equal(PickKind.Prize, Server.Change(() => Assert.IsType<PickOffer>(match.Game.Pending).Kind));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, mine));
        AwaitOffer(client);

        ClockStandsFor(match, 0, Knockout);
    }

    /// <summary>
    /// A timed board of the player and the computer in the player's turn, whose active creature's attack knocks out the computer's,
    /// which has a creature on its bench to come after it. Gives the match and the player's entity.
    /// </summary>
    private (Match Match, Guid Mine) KnockoutInTheTurn(WireClient client, string attacker = "Sedgehop", bool energyOfTwoKinds = false)
    {
        var game = SelfPlay.Arranged(attacker, foe: "Mesa Condor", alsoInDeck: energyOfTwoKinds ? ["Ember Energy"] : null).Game;
        // Energy cards of two kinds on the attacker leave a choice of which to discard; among cards all alike there is none.
        var mine = game.Sides[0];
        if (energyOfTwoKinds)
            game.Move(mine.Deck.Concat(mine.Hand).First(card => card.Card.Name == "Ember Energy"), Zone.Attached, mine.Active);
        var foe = game.Sides[1];
        if (foe.Bench.Count == 0)
            game.Move(foe.Deck.First(card => GameFlow.IsBasic(card)), Zone.Bench);
        game.SetDamage(foe.Active!, Lasting.MaxHitPoints(game, foe.Active!) - 10);
        var match = AskedAgainstTheComputer(client, game);
        return (match, match.Table.Players[0]);
    }
}
