using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Opponent.ComputerPlayerSteps;

namespace Quib.LocalServer.Tests.Opponent;

/// <summary>What the computer plays besides attacks: trainers, stadiums, abilities, discards and energy.</summary>
public sealed class ComputerCardPlayTests
{
    // Echoing Caverns gives fighting creatures armor, Ember Fields gives fire ones might. The computer's Tinderstoat is fire, Gambolt
    // fighting; the opponent's Mesa Condor is fighting too. The stadium is all that the computer holds.
    [Theory]
    [InlineData("Echoing Caverns", "Tinderstoat", false)]
    [InlineData("Ember Fields", "Tinderstoat", true)]
    [InlineData("Echoing Caverns", "Gambolt", true)]
    public void The_computer_plays_a_stadium_only_where_it_helps_its_own_creatures_as_much_as_the_opponents(
        string stadium,
        string active,
        bool played
    )
    {
        var game = SelfPlay.Arranged(active, foe: "Mesa Condor", alsoInDeck: [stadium]).Game;
        var card = Own(game, stadium);
        Clear(game);
        game.Move(card, Zone.Hand);
        DiscardTheBench(game);

        var chosen = Chosen(game);

        Assert.Equal(played, chosen is { Kind: ActionKind.PlayStadium } && chosen.Card == card);
    }

    // The computer's Tinderstoat has energy for Flashover (70); the opponent's active creature has 100 hit points at most, no energy and
    // no bench, unless the board says otherwise. The trainer is all that the computer holds.
    [Theory]
    [InlineData("Draught of Youth", "Tinderstoat", "", true)]
    [InlineData("Draught of Youth", "Mesa Condor", "foe bench", false)]
    // Bitter Berry heals and cures the active creature alone.
    [InlineData("Bitter Berry", "Mesa Condor", "bench hurt", false)]
    [InlineData("Bitter Berry", "Mesa Condor", "active hurt", true)]
    [InlineData("Stoker Bram", "Mesa Condor", "", false)]
    [InlineData("Stoker Bram", "Mesa Condor", "energy in discard", true)]
    [InlineData("Snag Net", "Mesa Condor", "", false)]
    [InlineData("Snag Net", "Mesa Condor", "foe energy", true)]
    // Ferryman Tolle's switch would take the only creature that can attack out of the fight.
    [InlineData("Ferryman Tolle", "Mesa Condor", "", false)]
    [InlineData("Ferryman Tolle", "Mesa Condor", "energy on bench", true)]
    public void The_computer_plays_a_trainer_only_where_it_changes_something_for_the_better(
        string trainer,
        string foe,
        string board,
        bool played
    )
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: foe, alsoInDeck: [trainer, "Fern Energy"]).Game;
        var me = game.Sides[0];
        var them = game.Sides[1];
        var active = me.Active!;
        var card = Own(game, trainer);
        var energy = Own(game, "Fern Energy");
        Clear(game);
        game.Move(card, Zone.Hand);
        foreach (var part in board.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            switch (part)
            {
                case "foe bench":
                    game.Move(them.Deck.First(other => other.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
                    break;
                case "foe energy":
                    game.Move(energy, Zone.Attached, them.Active);
                    break;
                case "bench hurt":
                    game.SetDamage(me.Bench[0], 20);
                    break;
                case "active hurt":
                    game.SetDamage(active, 20);
                    break;
                case "energy in discard":
                    game.Move(energy, Zone.Discard);
                    break;
                case "energy on bench":
                    MoveEnergyToTheBench(game, keptOnActive: 0);
                    break;
                default:
                    throw new ArgumentException($"No such board: {part}.", nameof(board));
            }
        }

        var chosen = Chosen(game);

        Assert.Equal(played, chosen is { Kind: ActionKind.PlayTrainer } && chosen.Card == card);
    }

    // Surveyor Imre draws three; Curator Odalys shuffles the hand into the deck and draws six. The computer holds the supporter and six
    // energy cards, one of which it has attached this turn, and no creature; its bench holds so many creatures.
    [Theory]
    [InlineData("Surveyor Imre", 0, true)]
    [InlineData("Surveyor Imre", 1, true)]
    [InlineData("Surveyor Imre", 2, false)]
    [InlineData("Curator Odalys", 0, true)]
    [InlineData("Curator Odalys", 2, false)]
    public void A_computer_with_no_creature_to_bench_behind_a_thin_bench_draws_however_full_its_hand(
        string supporter,
        int benched,
        bool played
    )
    {
        string[] energy = ["Ember Energy", "Ember Energy", "Ember Energy", "Ember Energy", "Ember Energy", "Ember Energy"];
        var arrangement = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor", alsoInDeck: [supporter, .. energy]);
        var game = arrangement.WithBenched(benched).Game;
        Hold(game, [supporter, .. energy]);
        game.Sides[0].EnergyPlayed = true;

        var chosen = Chosen(game);

        Assert.Equal(played, chosen is { Kind: ActionKind.PlayTrainer } && chosen.Card.Card.Name == supporter);
    }

    // Siphon Flask moves up to two energies between the computer's creatures. Its Tinderstoat (Cinder Spit R, Flashover RC) keeps so
    // many of its energies, any of which pays any type, and the creature on its bench holds the rest; the Flask is all that it holds.
    [Theory]
    // Tinderstoat pays both its attacks already: the Flask would move nothing that helps.
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void The_computer_moves_energy_from_its_bench_only_where_it_brings_an_attack_of_its_active_creature_within_reach(
        int keptOnActive,
        bool played
    )
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor", alsoInDeck: ["Siphon Flask"]).Game;
        var me = game.Sides[0];
        var benched = me.Bench[0];
        var flask = Own(game, "Siphon Flask");
        Clear(game);
        game.Move(flask, Zone.Hand);
        MoveEnergyToTheBench(game, keptOnActive);
        var move = flask.Card.Abilities.Single().Effects.Single();
        var pick = new PickOffer(0, PickKind.Cards, [.. me.InPlay.SelectMany(creature => creature.Energy)], 0, 2) { Effect = move };

        var chosen = Chosen(game);
        var picked = Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, pick)).Picked;

        Assert.Equal(played, chosen is { Kind: ActionKind.PlayTrainer } && chosen.Card == flask);
        // It moves the one energy that brings the next attack within reach, from the bench.
        Assert.Equal(played ? [benched.Energy.First().Id] : [], picked);
    }

    // Sorrelorn's Sunlit Glade heals 20 from one of the computer's creatures (and is not offered while none is hurt), Garlandine's
    // Soothing Scent cures the active one and heals 10 from it (not offered while it is neither hurt nor bears a condition),
    // Galewhistle's Keen Nose draws a card, and Maelfin's Tidal Pull moves an energy between them, which Spring Tide (WWC) needs on
    // Maelfin where it keeps fewer than three. The creature is the computer's active one, with five energies unless the board says
    // otherwise, and its hand is empty.
    [Theory]
    [InlineData("Sorrelorn", "bench hurt", true)]
    [InlineData("Garlandine", "active hurt", true)]
    [InlineData("Garlandine", "active confused", true)]
    [InlineData("Galewhistle", "", true)]
    [InlineData("Galewhistle", "full hand", false)]
    [InlineData("Galewhistle", "empty deck", false)]
    [InlineData("Maelfin", "", false)]
    [InlineData("Maelfin", "energy on bench", true)]
    public void The_computer_uses_an_ability_only_where_it_does_something_for_it(string creature, string board, bool used)
    {
        var game = SelfPlay.Arranged(creature, foe: "Mesa Condor").Game;
        var me = game.Sides[0];
        Clear(game);
        switch (board)
        {
            case "bench hurt":
                game.SetDamage(me.Bench[0], 20);
                break;
            case "active hurt":
                game.SetDamage(me.Active!, 20);
                break;
            case "active confused":
                Conditions.Add(game, me.Active!, SpecialConditions.Confused);
                break;
            case "full hand":
                foreach (var card in me.Deck.TakeLast(7).ToList())
                    game.Move(card, Zone.Hand);
                break;
            case "empty deck":
                foreach (var card in me.Deck.ToList())
                    game.Move(card, Zone.Discard);
                break;
            case "energy on bench":
                MoveEnergyToTheBench(game, keptOnActive: 2);
                break;
        }

        Assert.Equal(used, UsesAnAbility(game));
    }

    // Kelvoss Pewterpike's Glint discards a card of the hand and draws two. The computer holds these cards, and its deck eight cards
    // in the thin row, many otherwise; its opponent's Mesa Condor has no energy for Snag Net to take.
    [Theory]
    [InlineData(new string[0], false, true)]
    [InlineData(new[] { "Ember Energy", "Tide Energy" }, false, true)]
    [InlineData(new[] { "Snag Net", "Snag Net" }, false, true)]
    [InlineData(new[] { "Snag Net", "Snag Net", "Ember Energy" }, false, true)]
    [InlineData(new[] { "Snag Net", "Ember Energy" }, false, false)]
    [InlineData(new[] { "Snag Net", "Ember Energy", "Sedgebellow" }, false, false)]
    // A larger hand has a card to give up for two.
    [InlineData(new[] { "Snag Net", "Ember Energy", "Sedgebellow", "Bitter Berry" }, false, true)]
    [InlineData(new[] { "Ember Energy", "Tide Energy" }, true, false)]
    // A full hand draws nothing that it needs.
    [InlineData(
        new[] { "Snag Net", "Ember Energy", "Sedgebellow", "Bitter Berry", "Tide Energy", "Ferryman Tolle", "Barter Basket" },
        false,
        false
    )]
    public void The_computer_discards_one_to_draw_two_where_a_small_hand_can_spare_a_card_and_never_into_a_full_hand(
        string[] hand,
        bool thinDeck,
        bool used
    )
    {
        var game = SelfPlay.Arranged("Kelvoss Pewterpike", foe: "Mesa Condor", alsoInDeck: [.. hand]).Game;
        var me = game.Sides[0];
        Hold(game, hand);
        if (thinDeck)
        {
            foreach (var card in me.Deck.Skip(8).ToList())
                game.Move(card, Zone.Discard);
        }

        Assert.Equal(used, UsesAnAbility(game));
    }

    // Of a hand that holds a card twice, or two energy cards, the one that it discards is the spare one.
    [Theory]
    [InlineData(new[] { "Snag Net", "Ferryman Tolle", "Ferryman Tolle" }, "Ferryman Tolle")]
    [InlineData(new[] { "Snag Net", "Ember Energy", "Tide Energy" }, "Energy")]
    public void The_computer_discards_the_card_that_its_hand_can_spare(string[] hand, string discarded)
    {
        var game = SelfPlay.Arranged("Kelvoss Pewterpike", foe: "Mesa Condor", alsoInDeck: [.. hand]).Game;
        var me = game.Sides[0];
        Hold(game, hand);
        var glint = me.Active!.Card.Abilities.Single(ability => ability.Name == "Glint").Effects[0];
        var pick = new PickOffer(0, PickKind.Cards, [.. me.Hand], 1, 1) { Effect = glint };

        var picked = Assert.Single(Assert.IsType<PickAnswer>(ComputerPlayer.Choose(game, pick)).Picked);

        Assert.EndsWith(discarded, me.Hand.Single(card => card.Id == picked).Card.Name);
    }

    // Galewhistle's Keen Nose draws a card, which helps with the computer's hand empty; Stampede is its attack.
    [Theory]
    [InlineData("Beginner", ActionKind.Attack)]
    [InlineData("Intermediate", ActionKind.UseAbility)]
    [InlineData(null, ActionKind.UseAbility)]
    public void A_beginner_uses_no_ability_of_its_creatures(string? difficulty, ActionKind expected)
    {
        var game = SelfPlay.Arranged("Galewhistle", foe: "Mesa Condor").Game;
        Clear(game);

        Assert.Equal(expected, Chosen(game, difficulty)?.Kind);
    }

    // The computer's Tinderstoat has no energy; Ember Energy pays Cinder Spit (R), where Tide Energy pays nothing yet.
    [Theory]
    [InlineData("Tide Energy", "Ember Energy")]
    [InlineData("Ember Energy", "Tide Energy")]
    public void The_computer_attaches_the_energy_of_its_hand_that_brings_an_attack_within_reach(string first, string second)
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor", alsoInDeck: [first, second]).Game;
        GameCard[] energy = [Own(game, first), Own(game, second)];
        Clear(game);
        TakeTheEnergyOffTheActive(game);
        foreach (var card in energy)
            game.Move(card, Zone.Hand);

        var chosen = Chosen(game);

        Assert.Equal(ActionKind.AttachEnergy, chosen?.Kind);
        Assert.Equal("Ember Energy", chosen!.Card.Card.Name);
    }

    // The computer's Tinderstoat (Cinder Spit R, Flashover RC) and the Limpetto on its bench (Slip Away W, Breaker WC) have no energy,
    // and the energy card is all that the computer holds.
    [Theory]
    [InlineData("Ember Energy", "Tinderstoat")]
    // Tide Energy would pay only Flashover's colourless part on Tinderstoat, while it readies Slip Away on Limpetto.
    [InlineData("Tide Energy", "Limpetto")]
    public void The_computer_attaches_energy_where_it_readies_an_attack_rather_than_where_a_typed_part_stays_unpaid(
        string energy,
        string creature
    )
    {
        var game = SelfPlay.Arranged("Tinderstoat", foe: "Mesa Condor", alsoInDeck: ["Limpetto", energy]).Game;
        var me = game.Sides[0];
        var card = Own(game, energy);
        Clear(game);
        TakeTheEnergyOffTheActive(game);
        DiscardTheBench(game);
        Bench(game, "Limpetto");
        game.Move(card, Zone.Hand);
        var turn = new TurnOffer(0, new TurnActions(game).Available(me));

        var answer = Assert.IsType<ActionAnswer>(ComputerPlayer.Choose(game, turn));

        Assert.Equal(ActionKind.AttachEnergy, turn.Actions[answer.Action].Kind);
        Assert.Equal(creature, game.AllCards.Single(other => other.Id == Assert.Single(answer.Steps[0])).Card.Name);
    }

    // The computer's active Hoardkeeper holds a Wyrm Energy and a Fern Energy, one Wyrm Energy short of Scouring Wind (NNC); the Dewdame
    // on its bench has no energy for Bitter Root (GC) or Thicket Rush (GGC). The energy card is all that the computer holds.
    [Theory]
    // Fern Energy brings none of Hoardkeeper's attacks nearer, and Dewdame's nearer.
    [InlineData("Fern Energy", "Dewdame")]
    [InlineData("Wyrm Energy", "Hoardkeeper")]
    public void The_computer_attaches_energy_where_it_brings_an_attack_nearer(string energy, string creature)
    {
        var game = SelfPlay
            .Arranged("Hoardkeeper", foe: "Mesa Condor", alsoInDeck: ["Dewdame", "Wyrm Energy", "Wyrm Energy", "Fern Energy"])
            .Game;
        var me = game.Sides[0];
        Clear(game);
        TakeTheEnergyOffTheActive(game);
        DiscardTheBench(game);
        game.Move(Own(game, "Wyrm Energy"), Zone.Attached, me.Active);
        game.Move(Own(game, "Fern Energy"), Zone.Attached, me.Active);
        Bench(game, "Dewdame");
        Hold(game, [energy]);
        var turn = new TurnOffer(0, new TurnActions(game).Available(me));

        var answer = Assert.IsType<ActionAnswer>(ComputerPlayer.Choose(game, turn));

        var chosen = turn.Actions[answer.Action];
        Assert.Equal(ActionKind.AttachEnergy, chosen.Kind);
        Assert.Equal(energy, chosen.Card.Card.Name);
        Assert.Equal(creature, game.AllCards.Single(other => other.Id == Assert.Single(answer.Steps[0])).Card.Name);
    }

    // The computer's active Gritpig (retreat 1) has no energy, and Bloom Energy pays no more than the colourless part of Brace and Bash
    // (FC); the Posylet on its bench has Cradle Song (Y) readied by a Bloom Energy, and another readies Ring of Petals (YC). From Hard
    // up the computer retreats, and the energy that pays the retreat lets Posylet attack this turn; an asleep or paralyzed Gritpig may
    // not retreat, and the energy goes where it readies an attack.
    [Theory]
    [InlineData(null, null, "Gritpig")]
    [InlineData("Hard", null, "Gritpig")]
    [InlineData("Intermediate", null, "Posylet")]
    [InlineData(null, SpecialConditions.Asleep, "Posylet")]
    [InlineData("Hard", SpecialConditions.Paralyzed, "Posylet")]
    public void The_computer_attaches_to_an_active_creature_that_cannot_attack_the_energy_that_pays_its_retreat(
        string? difficulty,
        SpecialConditions? condition,
        string creature
    )
    {
        var game = SelfPlay.Arranged("Gritpig", foe: "Mesa Condor", alsoInDeck: ["Posylet", "Bloom Energy", "Bloom Energy"]).Game;
        var me = game.Sides[0];
        Clear(game);
        TakeTheEnergyOffTheActive(game);
        DiscardTheBench(game);
        Bench(game, "Posylet", Own(game, "Bloom Energy"));
        Hold(game, ["Bloom Energy"]);
        if (condition is { } held)
            game.SetConditions(me.Active!, [held]);
        var turn = new TurnOffer(0, new TurnActions(game).Available(me));

        var answer = Assert.IsType<ActionAnswer>(ComputerPlayer.Choose(game, turn, difficulty));

        Assert.Equal(ActionKind.AttachEnergy, turn.Actions[answer.Action].Kind);
        Assert.Equal(creature, game.AllCards.Single(other => other.Id == Assert.Single(answer.Steps[0])).Card.Name);
    }

    /// <summary>
    /// Whether the computer uses an ability where only the abilities are offered, so that nothing else that the board allows comes
    /// before them; at least one must be.
    /// </summary>
    private static bool UsesAnAbility(Game game)
    {
        var available = new TurnActions(game).Available(game.Sides[0]);
        var turn = new TurnOffer(0, [.. available.Where(action => action.Kind == ActionKind.UseAbility)]);

        var answer = ComputerPlayer.Choose(game, turn);

        Assert.NotEmpty(turn.Actions);
        return answer is ActionAnswer;
    }

    /// <summary>Discards the computer's benched creatures with all that they hold.</summary>
    private static void DiscardTheBench(Game game)
    {
        foreach (var benched in game.Sides[0].Bench.ToList())
        {
            foreach (var part in benched.Stack.ToList())
                game.Move(part, Zone.Discard);
        }
    }

    /// <summary>Moves the energy of the computer's active creature, all but the first so many, onto its first benched creature.</summary>
    private static void MoveEnergyToTheBench(Game game, int keptOnActive)
    {
        var me = game.Sides[0];
        foreach (var energy in me.Active!.Energy.Skip(keptOnActive).ToList())
            game.Move(energy, Zone.Attached, me.Bench[0]);
    }

    /// <summary>Puts the energy attached to the computer's active creature on top of its deck.</summary>
    private static void TakeTheEnergyOffTheActive(Game game)
    {
        foreach (var attached in game.Sides[0].Active!.Energy.ToList())
            game.Move(attached, Zone.Deck, position: 0);
    }
}
