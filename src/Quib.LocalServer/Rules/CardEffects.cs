/*
 * Runs one effect as an iterator that pauses wherever a player must choose. Do yields an offer,
 * the caller has it answered and then resumes the enumeration, and the code after the yield reads
 * the answer from that same offer. Even verbs that ask nothing take effect only once the sequence
 * is enumerated. Changes to the game go between Begin and End calls with the same sequence name,
 * and MoveAll and FromDeck share that pattern among the verbs. Throughout, the last card of a deck
 * is its top and the first its bottom.
 */
namespace Quib.LocalServer.Rules;

/// <summary>
/// Carries out the verbs of effects that move or show cards of hands, decks and discard piles: drawing, discarding, searching, looking
/// at and guessing cards. Each verb means exactly what the card's text says of it.
/// </summary>
internal sealed class CardEffects(Game game)
{
    /// <summary>
    /// Must match the number of card kinds told apart in the Guess verb, whose answers run from 0
    /// to 2.
    /// </summary>
    private const int GuessOptions = 3;

    /// <summary>
    /// The player must be 0 or 1, as the opponent is found as 1 - player. A verb without a case
    /// here yields nothing and changes nothing.
    /// </summary>
    public IEnumerable<Offer> Do(GameCard source, Effect effect, int player)
    {
        var me = game.Sides[player];
        var foe = game.Sides[1 - player];
        var n = effect.Amount;
        switch (effect.Verb)
        {
            case Verb.Draw:
                game.Begin(SequenceNames.Draw);
                for (var i = 0; i < n; i++)
                    game.Draw(me);
                game.End(SequenceNames.Draw);
                break;

            case Verb.Discard:
                if (me.Hand.Count == 0)
                    break;
                // Least and most are equal, so the count is not the player's to choose: with an
                // amount of 3 and two cards in hand, both must go.
                var discard = new PickOffer(player, PickKind.Cards, [.. me.Hand], Math.Min(n, me.Hand.Count), Math.Min(n, me.Hand.Count))
                {
                    Source = source,
                    Effect = effect,
                };
                yield return discard;
                MoveAll(discard.Picked, Zone.Discard);
                break;

            case Verb.DiscardHand:
                MoveAll([.. me.Hand], Zone.Discard);
                break;

            case Verb.ShuffleHand:
                game.Begin(SequenceNames.HandShuffledAndMovedToDeck);
                // Loops over a copy, because moving a card out takes it from the hand being read.
                foreach (var card in me.Hand.ToList())
                    game.Move(card, Zone.Deck);
                game.Shuffle(me);
                game.End(SequenceNames.HandShuffledAndMovedToDeck);
                break;

            case Verb.Search:
                foreach (var offer in FromDeck(source, effect, me, card => effect.Filter.Accepts(card.Card), n, Zone.Hand))
                    yield return offer;
                break;

            case Verb.Summon:
                // The bench's free places cap the amount: an amount of 2 with one place free
                // allows one card. A full bench gives 0, but the search is still offered and the
                // deck shuffled.
                foreach (var offer in FromDeck(source, effect, me, GameFlow.IsBasic, Math.Min(n, Room(me)), Zone.Bench))
                    yield return offer;
                break;

            case Verb.Revive:
                var fossil = source.Card.Name;
                // A card fits when it is a Restored creature that evolves from the very name of
                // the source card.
                bool Revived(GameCard card) =>
                    card.Card is CreatureCard { Stage: VexlingStage.Restored } restored && restored.EvolvesFrom == fossil;
                foreach (var offer in FromDeck(source, effect, me, Revived, Math.Min(1, Room(me)), Zone.Bench))
                    yield return offer;
                break;

            case Verb.Recover:
                var recoverable = me.Discard.Where(card => effect.Filter.Accepts(card.Card)).ToList();
                if (recoverable.Count == 0)
                    break;
                // The least is 0, so the player may take nothing back.
                var recover = new PickOffer(player, PickKind.Cards, recoverable, 0, Math.Min(n, recoverable.Count))
                {
                    Source = source,
                    Effect = effect,
                };
                yield return recover;
                MoveAll(recover.Picked, Zone.Hand);
                break;

            case Verb.Foresee:
                // Listed from the top down: for a deck A, B, C, D and an amount of 3, TakeLast
                // gives B, C, D and Reverse makes it D, C, B.
                var top = me.Deck.TakeLast(n).Reverse().ToList();
                if (top.Count == 0)
                    break;
                var arrange = new PickOffer(player, PickKind.Arrange, top, top.Count, top.Count)
                {
                    Source = source,
                    Effect = effect,
                    Shown = top,
                };
                yield return arrange;
                // The first picked goes on top.
                game.Begin(SequenceNames.GroupedMove);
                // A card moved to the deck without a position lands on top, so the first pick has
                // to move last. Picks D, B, C are moved as C, B, D and leave D on top.
                foreach (var card in arrange.Picked.Reverse())
                    game.Move(card, Zone.Deck);
                game.End(SequenceNames.GroupedMove);
                break;

            case Verb.Mill:
                // The cards are fixed in a list before the first one moves, top card first, and
                // each goes in a moment of its own.
                foreach (var milled in foe.Deck.TakeLast(n).Reverse().ToList())
                {
                    game.Begin(SequenceNames.MoveFromTopOfDeck);
                    game.Move(milled, Zone.Discard);
                    game.End(SequenceNames.MoveFromTopOfDeck);
                }
                break;

            case Verb.Undermine:
                // The bottom card of a deck is its first.
                foreach (var undermined in foe.Deck.Take(n).ToList())
                {
                    game.Begin(SequenceNames.MoveFromBottomOfDeck);
                    game.Move(undermined, Zone.Discard);
                    game.End(SequenceNames.MoveFromBottomOfDeck);
                }
                break;

            case Verb.Pluck:
                for (var plucked = 0; plucked < n && foe.Deck.Count > 0; plucked++)
                {
                    // Picked anew from the cards still left, since the deck shrinks with each turn
                    // of the loop. When one card remains, place 0 is both top and bottom, and the
                    // test for the top wins.
                    var place = game.Pick(foe.Deck.Count);
                    // The deck's first card is its bottom and its last its top; any other lies in the middle.
                    var from =
                        place == foe.Deck.Count - 1 ? SequenceNames.MoveFromTopOfDeck
                        : place == 0 ? SequenceNames.MoveFromBottomOfDeck
                        : SequenceNames.MoveFromMiddleOfDeck;
                    game.Begin(from);
                    game.Move(foe.Deck[place], Zone.Discard);
                    game.End(from);
                }
                break;

            case Verb.Banish:
                // Unlike Mill, this moves the cards within a single moment, the deepest first and
                // the top card last.
                MoveAll([.. foe.Deck.TakeLast(n)], Zone.LostZone);
                break;

            case Verb.Guess:
                if (me.Deck.Count == 0)
                    break;
                var guess = new ChoiceOffer(player, ChoiceKind.Guess, GuessOptions) { Source = source, Effect = effect };
                // Told twice: here without an answer, before the player is asked, and again below
                // with the choice and the actual kind.
                game.Tell(new Guessed(player, source));
                yield return guess;
                // Only looked at, not moved: the card is still on top of the deck when a right
                // guess draws.
                var revealed = me.Deck[^1];
                // Shown to everyone, its owner too, who has not seen it either.
                game.Begin(SequenceNames.AlwaysReveal);
                game.Tell(
                    new CardsShown(
                        player,
                        [
                            [revealed],
                        ],
                        SequenceNames.AlwaysReveal
                    )
                );
                game.End(SequenceNames.AlwaysReveal);
                // These numbers are compared with the chosen option, so their order must stay in
                // step with the options offered. Whatever is neither creature nor trainer counts
                // as 2.
                var kind = revealed.Card switch
                {
                    CreatureCard => 0,
                    TrainerCard => 1,
                    _ => 2,
                };
                game.Tell(new Guessed(player, source, guess.Chosen, kind));
                if (kind == guess.Chosen)
                {
                    game.Begin(SequenceNames.Draw);
                    for (var i = 0; i < n; i++)
                        game.Draw(me);
                    game.End(SequenceNames.Draw);
                }
                break;

            // With an empty deck the guard fails, no other case matches and nothing happens.
            case Verb.Sink when foe.Deck.Count > 0:
                // Shown on its way back to the deck, the card then needs no flight of its own to the bottom.
                var sunk = foe.Deck[^1];
                game.Begin(SequenceNames.RevealAndSkipMove);
                game.Tell(
                    new CardsShown(
                        foe.Seat,
                        [
                            [sunk],
                        ],
                        SequenceNames.RevealAndSkipMove
                    )
                );
                // Position 0 is the bottom of the deck. No shuffle follows, so the card stays
                // there.
                game.Move(sunk, Zone.Deck, position: 0);
                game.End(SequenceNames.RevealAndSkipMove);
                break;

            case Verb.Peek:
                var peeked = foe.Deck.TakeLast(n).Reverse().ToList();
                // The cards stay where they are and are listed from the top down. An empty deck
                // sends no event.
                if (peeked.Count > 0)
                    game.Tell(new CardsPeeked(player, source, peeked));
                break;

            case Verb.Hold:
                game.Tell(new ClockHeld(player));
                break;

            case Verb.Expose:
                Reveals.ShowHand(game, source, foe);
                break;
        }
    }

    /// <summary>Moves the cards one after another within one moment of the game.</summary>
    public void MoveAll(IEnumerable<GameCard> cards, Zone to, string moment = SequenceNames.GroupedMove)
    {
        // Begin and End are sent even for an empty list. The loop runs over a copy, so a caller
        // may pass a live pile that the moves themselves change.
        game.Begin(moment);
        foreach (var card in cards.ToList())
            game.Move(card, to);
        game.End(moment);
    }

    /// <summary>
    /// Shared by Search, Summon and Revive: offers the cards that the test accepts, up to the given
    /// most, and sends the picks to the hand or the bench.
    /// </summary>
    private IEnumerable<Offer> FromDeck(GameCard source, Effect effect, Side side, Func<GameCard, bool> accepts, int most, Zone to)
    {
        // An empty deck ends the search with neither an offer nor a shuffle.
        if (side.Deck.Count == 0)
            yield break;
        var search = PickOffer.SearchOfDeck(side, accepts, most, source, effect);
        yield return search;
        game.Begin(SequenceNames.GroupedMove);
        // The picks are shown before they move, in one group, and only if there are any.
        if (search.Picked.Count > 0)
            game.Tell(new CardsShown(side.Seat, [search.Picked], SequenceNames.PlayCard));
        foreach (var card in search.Picked)
        {
            game.Move(card, to);
            // Stamped with the current turn for cards that go to the hand as well as those put on
            // the bench.
            card.EnteredTurn = game.Turn;
        }
        // Shuffles even when nothing was picked, and only after the picks have left the deck.
        game.Shuffle(side);
        game.End(SequenceNames.GroupedMove);
    }

    /// <summary>
    /// Never negative, even if the limit falls below what already lies there: a limit of 3 with
    /// five creatures gives 0, not -2.
    /// </summary>
    private int Room(Side side) => Math.Max(0, Lasting.BenchLimit(game) - side.Bench.Count);
}
