using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>
/// A game from its start to its end: seeded games, the answers it takes and refuses, conceding, the computer, shuffles, retreats, sudden
/// death and creatures in pieces. What an attack deals is <see cref="DamageTests"/>.
/// </summary>
public sealed class GameTests
{
    [Fact]
    public void Seeded_games_between_the_theme_decks_end_with_every_card_in_one_place()
    {
        var decks = SelfPlay.Decks;
        for (var seed = 0; seed < 40; seed++)
        {
            var game = SelfPlay.Play(decks[seed % decks.Count].Cards, decks[(seed / decks.Count + 1) % decks.Count].Cards, seed, seed % 2);
            Assert.True(game.IsOver);
        }
    }

    [Fact]
    public void The_hands_shuffled_back_for_want_of_a_basic_creature_are_shown_once_one_hand_each_under_the_cards_names_of_now()
    {
        // One basic creature in a deck of energy: the opening hands miss it again and again.
        var deck = Enumerable.Repeat(SelfPlay.Catalog.Named("Opal Energy"), 59).Append(SelfPlay.Catalog.Named("Mullfrog")).ToList();
        var game = new Game(deck, SelfPlay.Decks[1].Cards, 3);
        game.Start();
        while (game.Pending is { } pending and not TurnOffer && !game.IsOver)
            game.Answer(pending.Player, ComputerPlayer.Choose(game, pending));

        var side = game.Sides[0];
        var shown = Assert.Single(game.Events.OfType<CardsShown>(), shown => shown.Why == SequenceNames.Mulligan && shown.Player == 0);
        Assert.True(side.Mulligans > 1, "the hand was dealt again more than once");
        Assert.Equal(side.Mulligans, shown.Piles.Count);
        Assert.All(shown.Piles, hand => Assert.Equal(Game.HandSize, hand.Count));
    }

    [Fact]
    public void The_same_seed_and_answers_play_the_same_game()
    {
        var deck = SelfPlay.Decks[0].Cards;
        var first = SelfPlay.Play(deck, SelfPlay.Decks[1].Cards, 7);
        var second = SelfPlay.Play(deck, SelfPlay.Decks[1].Cards, 7);

        Assert.Equal(first.Result, second.Result);
        Assert.Equal(first.Events.Count, second.Events.Count);
        Assert.Equal(first.AllCards.Select(card => card.Id).Order(), second.AllCards.Select(card => card.Id).Order());
    }

    public static TheoryData<string> WrongAnswers =>
        ["other player", "old counter", "unknown card", "too many", "same card twice", "no such action", "choice out of range"];

    [Theory]
    [MemberData(nameof(WrongAnswers))]
    public void An_answer_that_does_not_fit_its_offer_changes_nothing(string wrong)
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 3);
        game.Start();
        while (game.Pending is not TurnOffer { Actions.Count: > 0 } && !(wrong == "choice out of range" && game.Pending is ChoiceOffer))
            Assert.True(game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending)));

        var offer = game.Pending!;
        var events = game.Events.Count;
        var someone = game.AllCards.First(card => card.Zone == Zone.Deck).Id;
        var (player, answer) = wrong switch
        {
            "other player" => (1 - offer.Player, ComputerPlayer.Choose(game, offer)),
            "old counter" => (offer.Player, ComputerPlayer.Choose(game, offer) with { Counter = offer.Counter - 1 }),
            "unknown card" => (offer.Player, Unknown((TurnOffer)offer, someone)),
            "too many" => (offer.Player, TooMany((TurnOffer)offer)),
            "same card twice" => (offer.Player, Twice((TurnOffer)offer)),
            "no such action" => (offer.Player, new ActionAnswer(offer.Counter, ((TurnOffer)offer).Actions.Count, [])),
            _ => (offer.Player, (Answer)new ChoiceAnswer(offer.Counter, ((ChoiceOffer)offer).Options)),
        };

        Assert.False(game.Answer(player, answer));
        Assert.Same(offer, game.Pending);
        Assert.Equal(events, game.Events.Count);
    }

    [Fact]
    public void An_answer_that_is_given_twice_counts_once()
    {
        var game = new Game(SelfPlay.Decks[2].Cards, SelfPlay.Decks[3].Cards, 11);
        game.Start();
        var offer = game.Pending!;
        var answer = ComputerPlayer.Choose(game, offer);

        Assert.True(game.Answer(offer.Player, answer));
        var events = game.Events.Count;
        Assert.False(game.Answer(offer.Player, answer));
        Assert.Equal(events, game.Events.Count);
    }

    [Fact]
    public void A_player_who_concedes_loses_at_once_and_is_asked_nothing_more()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 5);
        game.Start();
        var offer = game.Pending!;

        game.Concede(1);

        Assert.Equal(new GameResult(0, WinReason.Conceded), game.Result);
        Assert.Null(game.Pending);
        Assert.False(game.Answer(offer.Player, ComputerPlayer.Choose(game, offer)));
    }

    [Fact]
    public void The_computer_beats_a_player_who_answers_at_random_in_most_games()
    {
        var decks = SelfPlay.Decks;
        var won = 0;
        const int Games = 60;
        for (var seed = 100; seed < 100 + Games; seed++)
            won +=
                SelfPlay.Play(decks[seed % decks.Count].Cards, decks[seed / 3 % decks.Count].Cards, seed, seed % 2).Result!.Winner
                == seed % 2
                    ? 1
                    : 0;

        Assert.True(won >= Games * 0.75, $"The computer won {won} of {Games}.");
    }

    public static IEnumerable<object[]> EveryUse =>
        SelfPlay
            .Catalog.Cards.Where(card =>
                card.OriginalId is null && card is not CreatureCard { PieceCount: > 1 } && card is not EnergyCard { IsSpecial: false }
            )
            .SelectMany(card =>
                card is CreatureCard
                    ? card
                        .Abilities.Where(ability => ability.Kind is AbilityKind.Attack or AbilityKind.Ability or AbilityKind.Power)
                        .Select(ability => (card.Name, ability.Name))
                        .DefaultIfEmpty((card.Name, ""))
                    : [(card.Name, "")]
            )
            .Select(use => new object[] { use.Item1, use.Item2 });

    [Theory]
    [MemberData(nameof(EveryUse))]
    public void Every_card_of_the_content_can_be_played_and_every_attack_and_ability_used(string card, string ability)
    {
        var table = SelfPlay.Arranged(card);
        var game = table.Game;
        // A benched creature and the Active one are hurt, so that a trainer or an ability that heals, one that only heals the Active
        // creature or cures it besides, has something to do.
        game.SetDamage(game.Sides[0].Bench[0], 10);
        game.SetDamage(game.Sides[0].Active!, 10);
        table.NextTurn();
        var turn = (TurnOffer)game.Pending!;
        var index = turn
            .Actions.ToList()
            .FindIndex(action => action.Card.Card.Name == card && (ability == "" || action.Ability?.Name == ability));
        Assert.True(
            index >= 0,
            $"{card} {ability} is not offered: {string.Join(", ", turn.Actions.Select(action => $"{action.Kind} {action.Card}"))}"
        );
        var action = turn.Actions[index];

        Assert.True(
            game.Answer(
                0,
                ComputerPlayer.Choose(game, turn) is ActionAnswer { Action: var chosen } answer && chosen == index
                    ? answer
                    : new ActionAnswer(
                        turn.Counter,
                        index,
                        [
                            .. action.Steps.Select(step =>
                                (IReadOnlyList<Guid>)[.. step.Candidates.Take(Math.Max(step.Minimum, 1)).Select(target => target.Id)]
                            ),
                        ]
                    )
            )
        );
        table.PlayOn(untilTurnOf: 0);

        Assert.Empty(Audit.Faults(game, [60, 60]));
        if (action.Kind is ActionKind.Attack or ActionKind.UseAbility or ActionKind.PlayTrainer)
            Assert.Contains(game.Events, happened => happened is AbilityBegan began && began.Source.Card.Name == card);
        else
            Assert.Contains(game.Events, happened => happened is CardMoved { To: not Zone.Hand } moved && moved.Card.Card.Name == card);
    }

    [Fact]
    public void A_player_who_cannot_draw_at_the_start_of_a_turn_loses()
    {
        var table = SelfPlay.Arranged("Sedgehop");
        var game = table.Game;
        foreach (var card in game.Sides[1].Deck.ToList())
            game.Move(card, Zone.Discard);

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        Assert.Equal(new GameResult(0, WinReason.DeckOut), game.Result);
    }

    [Fact]
    public void A_retreat_is_paid_with_energy_worth_its_cost_and_no_more()
    {
        var table = SelfPlay.Arranged("Sedgehop", alsoInDeck: ["Ember Energy"]);
        var game = table.Game;
        // Energy cards of two kinds leave a choice of which pay.
        var sedgehop = game.Sides[0].Active!;
        game.Move(game.Sides[0].Deck.Concat(game.Sides[0].Hand).First(card => card.Card.Name == "Ember Energy"), Zone.Attached, sedgehop);
        var turn = NextTurn(table);
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.Retreat);
        var retreat = turn.Actions[index];
        var benched = retreat.Steps[0].Candidates[0].Id;
        var energy = sedgehop.Energy.Select(card => card.Id).ToList();

        Assert.False(
            game.Answer(
                0,
                new ActionAnswer(
                    turn.Counter,
                    index,
                    [
                        [benched],
                        energy[..2],
                    ]
                )
            )
        );
        Assert.True(
            game.Answer(
                0,
                new ActionAnswer(
                    turn.Counter,
                    index,
                    [
                        [benched],
                        energy[..1],
                    ]
                )
            )
        );

        Assert.Equal(benched, game.Sides[0].Active!.Id);
        Assert.Equal(Zone.Bench, sedgehop.Zone);
        Assert.Equal(energy.Count - 1, sedgehop.Energy.Count());
        // A player's own retreat names no card that made it, so that the board tells it as the owner's retreat.
        var told = Assert.Single(game.Events.OfType<MomentBegan>(), began => began.Name == SequenceNames.Retreat);
        Assert.DoesNotContain(told.Named, named => named.Key == SequenceDataKeys.SwappedBy);
    }

    /// <summary>
    /// Sedgehop retreats for one energy and Lampwraith for two. Where every way to pay takes the same cards by kind (a single card,
    /// cards all alike, or the one double energy that pays two alone) the retreat asks only for the creature that comes forward, and
    /// the payment goes to the discard pile; with energy of two kinds that each pay, the player chooses.
    /// </summary>
    [Theory]
    [InlineData("Sedgehop", new[] { "Ember Energy" }, false, 0)]
    [InlineData("Sedgehop", new[] { "Ember Energy", "Ember Energy", "Ember Energy" }, false, 2)]
    [InlineData("Lampwraith", new[] { "Herd Energy", "Ember Energy" }, false, 1)]
    [InlineData("Sedgehop", new[] { "Ember Energy", "Fern Energy" }, true, 1)]
    [InlineData("Lampwraith", new[] { "Ember Energy", "Fern Energy", "Fern Energy" }, true, 1)]
    public void A_retreat_asks_which_energy_pays_only_when_the_payments_differ(string creature, string[] energy, bool asked, int left)
    {
        var table = SelfPlay.Arranged(creature, alsoInDeck: energy);
        var game = table.Game;
        var active = game.Sides[0].Active!;
        foreach (var card in active.Energy.ToList())
            game.Move(card, Zone.Discard);
        foreach (var name in energy)
            game.Move(
                game.Sides[0].AllCards.First(card => card.Card.Name == name && !card.InPlay && card.Host is null),
                Zone.Attached,
                active
            );
        var turn = NextTurn(table);
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.Retreat);
        var retreat = turn.Actions[index];

        Assert.Equal(asked, retreat.Steps.Any(step => step.Kind == PickKind.RetreatCost));
        if (asked)
            return;
        Assert.True(
            game.Answer(
                0,
                new ActionAnswer(
                    turn.Counter,
                    index,
                    [
                        [retreat.Steps[0].Candidates[0].Id],
                    ]
                )
            )
        );
        Assert.Equal(Zone.Bench, active.Zone);
        Assert.Equal(left, active.Energy.Count());
    }

    /// <summary>Ends the first player's turn and plays on to their next, whose offer reckons with the board as it now stands.</summary>
    private static TurnOffer NextTurn(Arrangement table)
    {
        table.Game.Answer(0, new EndTurnAnswer(table.Game.Pending!.Counter));
        table.PlayOn(untilTurnOf: 0);
        return Assert.IsType<TurnOffer>(table.Game.Pending);
    }

    [Fact]
    public void A_shuffle_renames_every_card_of_the_deck_so_that_no_card_can_be_followed_through_it()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, 2);
        var before = game.Sides[0].Deck.Select(card => card.Id).ToHashSet();

        game.Start();

        var shuffled = game.Events.OfType<DeckRenamed>().First(happened => happened.Player == 0);
        Assert.Equal(60, shuffled.Renamed.Count);
        Assert.Equal(before, shuffled.Renamed.Select(pair => pair.Old).ToHashSet());
        Assert.DoesNotContain(game.Sides[0].AllCards, card => before.Contains(card.Id));
    }

    [Fact]
    public void When_both_players_win_at_once_the_game_starts_again_with_one_prize_each()
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        foreach (var part in game.Sides[0].Bench.SelectMany(creature => creature.Stack).ToList())
            game.Move(part, Zone.Discard);
        var (mine, theirs) = (game.Sides[0].Active!, game.Sides[1].Active!);
        game.SetDamage(mine, 65);
        game.SetDamage(theirs, 95);
        Conditions.Add(game, mine, SpecialConditions.Poisoned);
        Conditions.Add(game, theirs, SpecialConditions.Poisoned);
        var view = new Quib.LocalServer.Matches.PlayerView(game, 0);

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        table.PlayOn(untilTurnOf: 0);

        Assert.Null(game.Result);
        Assert.Equal(1, game.SuddenDeaths);
        // The cards' way back to their decks is not told card by card: the last prize's sequence is followed by the sudden death and the
        // new game's state, which lays every card in its deck at once.
        var told = view.Take().Select(message => message.Value.ToString()!).ToList();
        var at = told.FindIndex(message => message.Contains("Name = SuddenDeathGameMessage", StringComparison.Ordinal));
        Assert.Contains("Name = StopSequence", told[at - 1], StringComparison.Ordinal);
        Assert.Contains("name = DrawPrizeCard", told[at - 1], StringComparison.Ordinal);
        Assert.Contains("suddenDeathRound = 1", told[at], StringComparison.Ordinal);
        Assert.Contains("Name = SerializedGameState", told[at + 1], StringComparison.Ordinal);
        Assert.All(game.Sides, side => Assert.Single(side.Prizes));
    }

    [Theory]
    [InlineData("Solmarrow", Zone.Hand)]
    [InlineData("Lunmarrow", Zone.Hand)]
    [InlineData("Orrery TAMSEL", Zone.Discard)]
    [InlineData("Worldroot TAMSEL", Zone.Discard)]
    public void A_creature_in_pieces_comes_into_play_whole_when_all_its_pieces_are_together(string name, Zone gathered)
    {
        var pieces = SelfPlay.Catalog.Cards.OfType<CreatureCard>().Where(card => card.Name == name).ToList();
        var deck = SelfPlay.Decks[0].Cards.Take(60 - pieces.Count).Concat(pieces).ToList();
        var game = new Game(deck, SelfPlay.Decks[1].Cards, 1);
        game.Start();
        while (game.Pending is not TurnOffer { Player: 0 })
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        foreach (var piece in game.Sides[0].AllCards.Where(card => card.Card.Name == name).ToList())
            game.Move(piece, gathered);
        var offer = game.Pending;

        Assert.True(game.Answer(0, new EndTurnAnswer(offer.Counter)));
        while (game.Pending is not TurnOffer { Player: 0 } && !game.IsOver)
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.BenchPieces);

        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
        var whole = Assert.Single(game.Sides[0].Bench, creature => creature.Card.Name == name);
        Assert.Equal(pieces.Count - 1, whole.Beneath.Count);
        Assert.Empty(Audit.Faults(game, [60, 60]));
    }

    [Fact]
    public void A_knocked_out_union_breaks_into_its_four_pieces_inside_the_knockout_before_the_union_itself_goes()
    {
        const string name = "Orrery TAMSEL";
        var pieces = SelfPlay.Catalog.Cards.OfType<CreatureCard>().Where(card => card.Name == name).ToList();
        var deck = SelfPlay.Decks[0].Cards.Take(60 - pieces.Count).Concat(pieces).ToList();
        var game = new Game(deck, SelfPlay.Decks[1].Cards, 1);
        game.Start();
        while (game.Pending is not TurnOffer { Player: 0 })
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        foreach (var piece in game.Sides[0].AllCards.Where(card => card.Card.Name == name).ToList())
            game.Move(piece, Zone.Discard);
        // The pieces count as gathered from the next turn's offer on.
        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));
        while (game.Pending is not TurnOffer { Player: 0 } && !game.IsOver)
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        var turn = (TurnOffer)game.Pending!;
        Assert.True(
            game.Answer(
                0,
                new ActionAnswer(turn.Counter, turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.BenchPieces), [])
            )
        );
        var union = Assert.Single(game.Sides[0].Bench, creature => creature.Card.Name == name);
        var beneath = union.Beneath.ToList();
        game.SetDamage(union, Lasting.MaxHitPoints(game, union));
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        var played = game.Events.Skip(from).ToList();
        var knockout = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.Knockout });
        var split = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.TamselBreakSequence });
        var splitEnds = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.TamselBreakSequence });
        var knockoutEnds = played.FindIndex(knockout, happened => happened is MomentEnded { Name: SequenceNames.Knockout });
        Assert.True(
            knockout >= 0 && knockout < split && split < splitEnds && splitEnds < knockoutEnds,
            $"{knockout} {split} {splitEnds} {knockoutEnds}"
        );
        Assert.Equal(
            [(SequenceDataKeys.Union, union), ("Part1", union), .. beneath.Select((piece, index) => ($"Part{index + 2}", piece))],
            ((MomentBegan)played[split]).Named
        );
        var inside = played[split..splitEnds].OfType<CardMoved>().ToList();
        Assert.Equal(beneath, inside.Select(move => move.Card));
        Assert.All(inside, move => Assert.Equal(Zone.Discard, move.To));
        Assert.Contains(played[splitEnds..knockoutEnds], happened => happened is CardMoved { To: Zone.Discard } move && move.Card == union);
        Assert.Equal(3, beneath.Count);
    }

    private static ActionAnswer Unknown(TurnOffer offer, Guid someone)
    {
        var index = offer.Actions.ToList().FindIndex(action => action.Steps.Count > 0);
        return new(offer.Counter, index, [.. offer.Actions[index].Steps.Select(_ => (IReadOnlyList<Guid>)[someone])]);
    }

    private static ActionAnswer TooMany(TurnOffer offer)
    {
        var index = offer.Actions.ToList().FindIndex(action => action.Steps.Count > 0 && action.Steps[0].Candidates.Count > 1);
        var action = offer.Actions[Math.Max(index, 0)];
        return new(
            offer.Counter,
            Math.Max(index, 0),
            [.. action.Steps.Select(step => (IReadOnlyList<Guid>)[.. step.Candidates.Select(card => card.Id), Guid.NewGuid()])]
        );
    }

    private static ActionAnswer Twice(TurnOffer offer)
    {
        var index = offer.Actions.ToList().FindIndex(action => action.Steps.Count > 0);
        var action = offer.Actions[Math.Max(index, 0)];
        return new(
            offer.Counter,
            Math.Max(index, 0),
            [.. action.Steps.Select(step => (IReadOnlyList<Guid>)[step.Candidates[0].Id, step.Candidates[0].Id])]
        );
    }
}
