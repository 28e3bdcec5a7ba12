/*
 * Checks cards whose effects are told inside named sequences, from the events that the game
 * records and from the messages that both seats receive. Most tests share one path: arrange a game
 * with the card, let Act answer the pending turn offer, answer any further offer, then find the
 * beginning of the sequence and compare the positions of what follows. Viewed creates the views
 * before the card is played, and Effect and Names read the messages. The last test instead runs a
 * real setup through SetUp and examines the events before the prizes are dealt.
 */
using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// Cards whose effects play in sequences of their own: the Spattermote tosses a coin over each foe at once before the heads strike,
/// the Changeling Folio turns the active creature into another, the Homing Whistle sends a creature back to its owner's hand, the
/// Folded Map turns up its owner's top card for everyone, and the Surveyor's Stake presents a stadium from the deck.
/// </summary>
public sealed class SequenceCardTests
{
    private const string Wisp = "Spattermote";
    private const string Folio = "Changeling Folio";
    private const string Whistle = "Homing Whistle";
    private const string Map = "Folded Map";
    private const string Stake = "Surveyor's Stake";
    private const string Wood = "Lantern Wood";
    /// <summary>
    /// Dealt by the attack to the first foe in play, whatever its coin shows; PepperDamage comes on
    /// top for each foe whose coin lands heads.
    /// </summary>
    private const int ScatterDamage = 10;
    private const int PepperDamage = 20;

    [Fact]
    public void Every_foe_gets_its_coin_before_any_heads_strike_and_only_the_heads_take_the_damage()
    {
        var game = SelfPlay.Arranged(Wisp).Game;
        // Fixes the foes and their order before the attack, so that the later checks do not depend
        // on who is still in play.
        var foes = game.Sides[1].InPlay.ToList();
        var before = foes.ToDictionary(foe => foe, foe => foe.Damage);
        var from = game.Events.Count;

        Act(game, ActionKind.Attack, Wisp);

        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.SimultaneousFlipThenAction });
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.SimultaneousFlipThenAction });
        Assert.InRange(begins, 0, ends);
        var inside = played[begins..ends];
        var coins = inside.OfType<CoinsFlipped>().ToList();
        // Each toss stands over exactly one foe, and the tosses follow the order of the foes in
        // play.
        Assert.Equal(foes, coins.Select(coin => Assert.Single(coin.Over)));
        var lastCoin = inside.FindLastIndex(happened => happened is CoinsFlipped);
        var firstHit = inside.FindIndex(happened => happened is AttackHit);
        // Having no hit inside the sequence is allowed, because all the coins may land tails; the
        // damage check below then still applies.
        Assert.True(firstHit < 0 || lastCoin < firstHit, $"last coin {lastCoin}, first hit {firstHit}");
        foreach (var coin in coins)
        {
            var target = coin.Over[0];
            // From no damage, the first foe ends at 30 on heads and 10 on tails, any other at 20
            // or 0. The coins are read from the events, so the test holds however they fall.
            var expected = before[target] + (coin.Heads[0] ? PepperDamage : 0) + (target == foes[0] ? ScatterDamage : 0);
            // Both sides are capped at the creature's hit points, so damage beyond a knockout
            // makes no difference: with 60 hit points, 70 expected and 60 recorded count as equal.
            Assert.Equal(Math.Min(expected, target.Creature!.HitPoints), Math.Min(target.Damage, target.Creature.HitPoints));
        }
    }

    [Fact]
    public void The_coins_are_shown_to_both_players_over_the_foes_they_were_tossed_for()
    {
        var (game, views) = Viewed(Wisp);
        var foes = game.Sides[1].InPlay.Select(card => card.Id).ToList();

        Act(game, ActionKind.Attack, Wisp);

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.SimultaneousFlipThenAction
            );
            Assert.True(start >= 0);
            // Reads the coin effects from the start of the sequence on. Single demands one target
            // for each, so a toss shown over two foes at once would throw.
            var over = messages
                .Skip(start)
                .Where(message => Effect(message) is ("MultipleCoinFlipWithContextEffect", _))
                .Select(message => Effect(message).Value.GetProperty("targets").EnumerateArray().Single().GetGuid());
            Assert.Equal(foes, over);
            // The heads strike only once the coins have landed and gone.
            Assert.Contains(
                messages.Skip(start),
                message =>
                    Effect(message) is ("StringDataEffect", var data)
                    && data.GetProperty("key").GetString() == SequenceDataKeys.DestroyCoinsOnCompletion
            );
        }
    }

    [Fact]
    public void The_folio_puts_a_basic_creature_from_the_deck_in_the_active_spot_with_the_old_ones_damage_and_energy()
    {
        var game = SelfPlay.Arranged(Folio).Game;
        var side = game.Sides[0];
        var old = side.Active!;
        // Gives the old creature damage that a card fresh from the deck would not have, so the
        // check further down can tell that it was carried over.
        game.SetDamage(old, 20);
        // A copy, since the old creature's own list must be empty after the change and could not
        // serve for comparison.
        var energy = old.Attached.ToList();
        var from = game.Events.Count;

        Act(game, ActionKind.PlayTrainer, Folio);

        // Read again from the side, because the active spot now holds another card while old still
        // refers to the former one.
        var now = side.Active!;
        Assert.NotEqual(old, now);
        Assert.True(GameFlow.IsBasic(now));
        // The damage has passed to the new creature, and the old one has gone into the deck, not
        // to the discard pile.
        Assert.Equal((20, Zone.Deck), (now.Damage, old.Zone));
        Assert.Equal(energy, now.Attached);
        Assert.Empty(old.Attached);
        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.TransformEntity });
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.TransformEntity });
        Assert.InRange(begins, 0, ends);
        Assert.Contains(played[begins..ends], happened => happened is CardMoved { To: Zone.Active } moved && moved.Card == now);
        // The shuffle belongs inside the transformation here, unlike that of the Stake, which
        // comes after its sequence.
        Assert.Contains(played[begins..ends], happened => happened is PileShuffled { Player: 0, Zone: Zone.Deck });
    }

    [Fact]
    public void Both_players_see_the_new_creature_introduced_in_the_transformation_before_it_takes_the_active_spot()
    {
        var (game, views) = Viewed(Folio);

        Act(game, ActionKind.PlayTrainer, Folio);

        var now = game.Sides[0].Active!.Id;
        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.TransformEntity
            );
            Assert.True(start >= 0);
            // Both searches begin at the start of the transformation, so an earlier introduction
            // or move of the same card cannot satisfy the check.
            var introduced = messages.FindIndex(start, message => message.Name == "EntityIntroduced" && Names(message.Body, now));
            var moved = messages.FindIndex(start, message => message.Name == "EntityMoved" && Names(message.Body, now));
            Assert.True(introduced > start && introduced < moved, $"{start} {introduced} {moved}");
        }
    }

    [Fact]
    public void The_whistle_returns_the_benched_creature_and_its_cards_in_a_return_to_the_owners_hand()
    {
        var game = SelfPlay.Arranged(Whistle).Game;
        var benched = game.Sides[0].Bench[0];
        Act(game, ActionKind.PlayTrainer, Whistle);
        var pick = Assert.IsType<PickOffer>(game.Pending);
        // Set after the pick is offered, so the return has to begin in answer to the pick and not
        // already when the Whistle is played.
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [benched.Id])));

        Assert.Equal(Zone.Hand, benched.Zone);
        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.RecursiveReturnToOwnersHand });
        var moved = played.FindIndex(happened => happened is CardMoved { To: Zone.Hand } move && move.Card == benched);
        // Checks three things at once: the sequence began, the creature moved to a hand, and the
        // move came later. If either event is missing, its -1 fails the range.
        Assert.InRange(begins, 0, moved);
    }

    [Fact]
    public void The_stake_presents_the_stadium_found_in_the_deck_in_play_and_shuffles_after()
    {
        var game = SelfPlay.Arranged(Stake, alsoInDeck: [Wood]).Game;
        var side = game.Sides[0];
        Act(game, ActionKind.PlayTrainer, Stake);
        var search = Assert.IsType<PickOffer>(game.Pending);
        // The cast also serves as a check, as it throws if the search offers anything but a
        // trainer card.
        Assert.All(search.Candidates, card => Assert.Equal(TrainerTypes.Stadium, ((TrainerCard)card.Card).Kind));
        var wood = search.Candidates.First(card => card.Card.Name == Wood);
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [wood.Id])));

        Assert.Equal(wood, game.Stadium);
        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.StadiumPresent });
        var moved = played.FindIndex(happened => happened is CardMoved { To: Zone.Stadium } move && move.Card == wood);
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.StadiumPresent });
        Assert.True(begins >= 0 && begins < moved && moved < ends, $"{begins} {moved} {ends}");
        // Skipping to the end of the sequence makes a shuffle inside it not count; one must come
        // after the stadium has been presented.
        Assert.Contains(played.Skip(ends), happened => happened is PileShuffled { Player: 0, Zone: Zone.Deck });
        // A stadium put down by the Stake is not played from the hand: no card play is begun for
        // it, its ability is not told as begun, and StadiumPlayed stays false for the side.
        Assert.DoesNotContain(played, happened => happened is MomentBegan { Name: SequenceNames.PlayCard });
        Assert.DoesNotContain(played, happened => happened is AbilityBegan began && began.Source == wood);
        Assert.False(side.StadiumPlayed);
    }

    /// <summary>A stadium played from the hand is told as played inside its play, so that the board writes it in the game log.</summary>
    [Fact]
    public void A_stadium_played_from_the_hand_is_told_as_played()
    {
        var game = SelfPlay.Arranged(Wood).Game;
        var from = game.Events.Count;

        Act(game, ActionKind.PlayStadium, Wood);

        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.PlayCard });
        var told = played.FindIndex(happened => happened is AbilityBegan began && began.Source.Card.Name == Wood);
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.PlayCard });
        // The telling must fall strictly between the beginning and the end of the card play; any
        // of the three missing breaks the chain.
        Assert.True(begins >= 0 && begins < told && told < ends, $"{begins} {told} {ends}");
        // Only the order is fixed here: the ability ends after it was told, whether before or
        // after the play itself ends.
        Assert.Contains(played.Skip(told), happened => happened is AbilityEnded ended && ended.Source.Card.Name == Wood);
    }

    [Fact]
    public void The_top_card_that_a_guess_turns_up_is_shown_to_both_players_its_owner_included()
    {
        var (game, views) = Viewed(Map);
        Act(game, ActionKind.PlayTrainer, Map);
        var guess = Assert.IsType<ChoiceOffer>(game.Pending);
        // Read while the guess is still open, because answering it may change which card is on
        // top.
        var top = game.Sides[0].Deck[^1].Id;
        foreach (var view in views)
            view.Take();

        // Takes the first choice. Nothing below depends on whether the guess is right, since the
        // card must be shown either way.
        Assert.True(game.Answer(0, new ChoiceAnswer(guess.Counter, 0)));

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.AlwaysReveal
            );
            Assert.True(start >= 0);
            // First throws when no such effect follows the start, so a seat that is shown nothing
            // fails here.
            var (_, shown) = Effect(messages.Skip(start).First(message => Effect(message).Name == "RevealCardToAllEffect"));
            Assert.Equal(top, shown.GetProperty("entityID").GetGuid());
            Assert.True(shown.GetProperty("alwaysReveal").GetBoolean());
        }
    }

    [Fact]
    public void The_creatures_benched_while_setting_up_are_put_into_play_as_the_first_picks()
    {
        // A seed with two creatures benched while setting up.
        var game = SetUp(seed: 2);
        // Stops before the prizes are dealt, so creatures benched in later turns are left out.
        var setUp = game.Events.TakeWhile(happened => happened is not MomentBegan { Name: SequenceNames.DealInitialPrizeCards }).ToList();
        // The index is attached before the filter, so it stays the position in setUp: for a move
        // at index 7 the event looked up below is the one at 6.
        var benched = setUp
            .Select((happened, index) => (happened, index))
            .Where(entry => entry.happened is CardMoved { To: Zone.Bench })
            .ToList();
        // Without this the loop below would pass on an empty list, as with a seed that benches
        // nobody.
        Assert.NotEmpty(benched);
        foreach (var (_, index) in benched)
            Assert.Equal(SequenceNames.InitialPick, Assert.IsType<MomentBegan>(setUp[index - 1]).Name);
        Assert.DoesNotContain(setUp, happened => happened is MomentBegan { Name: SequenceNames.PlayCard });
    }

    /// <summary>A game up to its first turn, in which each player benches every basic creature it can while setting up.</summary>
    private static Game SetUp(int seed)
    {
        // Uses fixed decks and the given seed, so that a caller can rely on what is dealt.
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[1].Cards, seed);
        game.Start();
        // Ends when the first turn is reached or the game has nothing more to ask, whichever comes
        // first.
        while (game.Pending is { } offer && game.Turn == 0)
        {
            // Picks one creature for each bench offer and relies on being asked again for the
            // next. An offer without candidates does not fit the list pattern and goes to
            // ComputerPlayer, as do all other setup decisions.
            var answer = offer is PickOffer { Kind: PickKind.InitialBench, Candidates: [var first, ..] } bench
                ? new PickAnswer(bench.Counter, [first.Id])
                : ComputerPlayer.Choose(game, offer);
            Assert.True(game.Answer(offer.Player, answer), $"{answer} to {offer}");
        }
        return game;
    }

    /// <summary>
    /// Creates the views before returning the game, so the caller cannot play the card first and
    /// miss its messages.
    /// </summary>
    private static (Game Game, PlayerView[] Views) Viewed(string card)
    {
        var game = SelfPlay.Arranged(card).Game;
        return (game, game.ViewsOfBothSeats());
    }

    /// <summary>
    /// Answers as player 0 and needs a turn offer to be pending. The answer names an action by its
    /// position in the offer, so the list is searched for the kind and card name, and the first
    /// match is taken if several copies are in hand. An action that is not offered fails with a
    /// message instead of sending -1.
    /// </summary>
    private static void Act(Game game, ActionKind kind, string card)
    {
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == kind && action.Card.Card.Name == card);
        Assert.True(index >= 0, $"{card} offers no {kind}");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }

    private static bool Names(JsonElement body, Guid card) => body.TryGetProperty("entityID", out var id) && id.GetGuid() == card;

    /// <summary>
    /// Messages that are not effects give an empty name and a default value, so a match on the name
    /// fails quietly. The value must be read only after the name has matched, because a default
    /// JsonElement throws when a property is asked of it.
    /// </summary>
    private static (string Name, JsonElement Value) Effect((string Name, JsonElement Body) message) =>
        message.Name == "EffectPlayed" && message.Body.GetProperty("effectMessage") is var effect
            ? (effect.GetProperty("name").GetString()!, effect.GetProperty("value"))
            : ("", default);
}
