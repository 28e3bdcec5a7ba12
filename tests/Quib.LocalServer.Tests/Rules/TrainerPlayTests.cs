using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>
/// Which trainers a turn lets the player play, and which abilities it lets them use, by whether what they do can happen on the board as
/// it stands.
/// </summary>
public sealed class TrainerPlayTests
{
    // Collecting Net summons one Basic creature from the deck, Lamplighter Aurélie three; Spiral Fossil revives Ammonook from the deck;
    // Trail Whistle switches the active creature with a benched one, and Ferryman Tolle switches and then draws two cards.
    [Theory]
    [InlineData("Collecting Net", 4, true)]
    [InlineData("Collecting Net", Game.BenchSize, false)]
    [InlineData("Lamplighter Aurélie", Game.BenchSize, false)]
    [InlineData("Spiral Fossil", 4, true)]
    [InlineData("Spiral Fossil", Game.BenchSize, false)]
    [InlineData("Trail Whistle", 1, true)]
    [InlineData("Trail Whistle", 0, false)]
    [InlineData("Ferryman Tolle", 0, true)]
    public void A_trainer_can_be_played_only_when_something_that_it_does_can_happen(string trainer, int benched, bool playable)
    {
        var game = SelfPlay.Arranged(trainer, alsoInDeck: ["Ammonook"]).WithBenched(benched).Game;
        var side = game.Sides[0];

        var actions = new TurnActions(game).Available(side);

        Assert.Equal(playable, actions.Any(action => action.Card.Card.Name == trainer));
    }

    // Field Tonic heals 30 from one of the player's creatures, Elixir of Dawn 120.
    [Theory]
    [InlineData("Field Tonic", 0, 0, false)]
    [InlineData("Field Tonic", 0, 10, true)]
    [InlineData("Field Tonic", 20, 0, true)]
    [InlineData("Elixir of Dawn", 0, 0, false)]
    public void A_trainer_that_only_heals_can_be_played_only_while_a_creature_it_reaches_is_hurt(
        string trainer,
        int onActive,
        int onBenched,
        bool playable
    )
    {
        var actions = AvailableWithDamage(trainer, onActive, onBenched);

        Assert.Equal(playable, actions.Any(action => action.Card.Card.Name == trainer));
    }

    // Bitter Berry cures the Active creature and heals 10 from it; Herbalist Maud heals 60 from one of the player's creatures and cures
    // the Active one. With nobody hurt and no condition on the Active creature either would do nothing.
    [Theory]
    [InlineData("Bitter Berry", 0, 0, null, false)]
    [InlineData("Bitter Berry", 0, 0, SpecialConditions.Poisoned, true)]
    [InlineData("Bitter Berry", 10, 0, null, true)]
    [InlineData("Herbalist Maud", 0, 0, null, false)]
    [InlineData("Herbalist Maud", 0, 0, SpecialConditions.Asleep, true)]
    [InlineData("Herbalist Maud", 0, 20, null, true)]
    public void A_trainer_that_heals_and_cures_can_be_played_only_while_a_creature_it_reaches_is_hurt_or_bears_a_condition(
        string trainer,
        int onActive,
        int onBenched,
        SpecialConditions? onTheActive,
        bool playable
    )
    {
        var game = SelfPlay.Arranged(trainer).WithBenched(1).Game;
        var side = game.Sides[0];
        game.SetDamage(side.Active!, onActive);
        game.SetDamage(side.Bench[0], onBenched);
        if (onTheActive is { } condition)
            Conditions.Add(game, side.Active!, condition);

        var actions = new TurnActions(game).Available(side);

        Assert.Equal(playable, actions.Any(action => action.Card.Card.Name == trainer));
    }

    // Sorrelorn's Sunlit Glade heals 20 from one of the player's creatures, Kelvoss Petalmoth's Shimmer 10 from each of them.
    [Theory]
    [InlineData("Sorrelorn", "Sunlit Glade", 0, 0, false)]
    [InlineData("Sorrelorn", "Sunlit Glade", 0, 10, true)]
    [InlineData("Sorrelorn", "Sunlit Glade", 20, 0, true)]
    [InlineData("Kelvoss Petalmoth", "Shimmer", 0, 0, false)]
    [InlineData("Kelvoss Petalmoth", "Shimmer", 0, 10, true)]
    public void An_ability_that_only_heals_is_offered_only_while_a_creature_it_reaches_is_hurt(
        string creature,
        string ability,
        int onActive,
        int onBenched,
        bool offered
    )
    {
        var actions = AvailableWithDamage(creature, onActive, onBenched);

        Assert.Equal(offered, actions.Any(action => action.Kind == ActionKind.UseAbility && action.Ability?.Name == ability));
    }

    // Sorrelorn's Sunlit Glade is given steps of other abilities besides its heal, before or after it: Galewhistle's Keen Nose draws a
    // card, Kelvoss Petalmoth's Shimmer heals every creature of the player's. With nobody hurt only the heals would do nothing, so
    // the ability stays offered while one step of it still does something. Garlandine's Soothing Scent cures before it heals, and with
    // no condition on the Active creature its cure does nothing either.
    [Theory]
    [InlineData("Sorrelorn", "Sunlit Glade", "Keen Nose", true)]
    [InlineData("Sorrelorn", "Keen Nose", "Sunlit Glade", true)]
    [InlineData("Sorrelorn", "Sunlit Glade", "Shimmer", false)]
    [InlineData("Garlandine", "Soothing Scent", "", false)]
    public void An_ability_stays_offered_while_one_of_its_steps_would_do_something(string creature, string first, string then, bool offered)
    {
        var holder = (CreatureCard)SelfPlay.Catalog.Named(creature);
        var ability = holder.Abilities.Single(ability => ability.Kind != AbilityKind.Attack);
        var steps = then == "" ? ability.Effects : [.. stepsOf(first), .. stepsOf(then)];
        var card = holder with { Abilities = [.. holder.Abilities.Select(each => each == ability ? each with { Effects = steps } : each)] };
        var game = SelfPlay.Arranged(card).WithBenched(1).Game;
        var side = game.Sides[0];

        var actions = new TurnActions(game).Available(side);

        Assert.Equal(offered, actions.Any(action => action.Kind == ActionKind.UseAbility && action.Ability?.Id == ability.Id));
    }

    private static IReadOnlyList<Effect> stepsOf(string ability) =>
        SelfPlay.Catalog.Cards.SelectMany(card => card.Abilities).First(each => each.Name == ability).Effects;

    /// <summary>What the player may do with the card in hand or in front, one creature benched, and so much damage on each.</summary>
    private static List<TurnAction> AvailableWithDamage(string card, int onActive, int onBenched)
    {
        var game = SelfPlay.Arranged(card).WithBenched(1).Game;
        var side = game.Sides[0];
        game.SetDamage(side.Active!, onActive);
        game.SetDamage(side.Bench[0], onBenched);
        return new TurnActions(game).Available(side);
    }
}
