using Quib.LocalServer.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>
/// What the ids of a deck tell across a shuffle: they belong to the deck's places, so that a card that a player saw before it
/// was shuffled, by a search or on its way in, cannot be followed to where it lies or told when it is drawn.
/// </summary>
public sealed class ShuffleTests
{
    [Fact]
    public void A_card_that_a_search_showed_cannot_be_followed_through_the_shuffle_after_it()
    {
        // Barter Basket discards two cards of the hand and then searches the deck, which shows its player every card in it.
        var game = SelfPlay.Arranged("Barter Basket").Game;
        var side = game.Sides[0];
        var watch = new DeckWatch(game, side);
        game.PlayCard("Barter Basket");
        var discard = Assert.IsType<PickOffer>(game.Pending);
        Assert.True(game.Answer(0, new PickAnswer(discard.Counter, [.. discard.Candidates.Take(discard.Minimum).Select(card => card.Id)])));
        var search = Assert.IsType<PickOffer>(game.Pending);
        var seen = search.Shown.ToDictionary(card => card.Id);
        Assert.Equal(side.Deck.Count, seen.Count);

        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [.. search.Candidates.Take(1).Select(card => card.Id)])));

        var (places, cards) = watch.BeforeShuffle!.Value;
        var renamed = game.Events.OfType<DeckRenamed>().Last(happened => happened.Player == 0).Renamed;
        Assert.Equal(places, renamed.Select(pair => pair.Old));
        Assert.Equal(side.Deck.Select(card => card.Id), renamed.Select(pair => pair.New));
        // Following a seen card's id through the renaming finds it only where the shuffle happened to leave it in its place.
        var followed = renamed.Count(pair => seen[pair.Old] == side.Deck.Single(card => card.Id == pair.New));
        var stayed = cards.Zip(side.Deck).Count(pair => pair.First == pair.Second);
        Assert.Equal(stayed, followed);
        Assert.True(stayed < cards.Count / 2, $"{stayed} of {cards.Count} cards stayed where they were");
    }

    [Fact]
    public void A_hand_shuffled_into_the_deck_and_drawn_from_it_in_one_step_is_drawn_under_the_ids_of_the_top_places()
    {
        // Curator Odalys shuffles the hand into the deck and draws six, all in the trainer's one step.
        var game = SelfPlay.Arranged("Curator Odalys").Game;
        var side = game.Sides[0];
        var watch = new DeckWatch(game, side);

        game.PlayCard("Curator Odalys");

        var (places, cards) = watch.BeforeShuffle!.Value;
        Assert.Equal(6, watch.DrawnAfterShuffle.Count);
        Assert.Equal(places.TakeLast(6).Reverse(), watch.DrawnAfterShuffle);
        Assert.NotEqual(cards.TakeLast(6).Reverse(), side.Hand.TakeLast(6));
    }

    /// <summary>Keeps the deck as it lay just before its shuffle, and the ids under which cards left it for the hand after it.</summary>
    private sealed class DeckWatch
    {
        private (List<Guid> Ids, List<GameCard> Cards) last;

        public DeckWatch(Game game, Side side)
        {
            last = Snapshot(side);
            game.Happened += happened =>
            {
                if (happened is PileShuffled { Zone: Zone.Deck } shuffled && shuffled.Player == side.Seat)
                    BeforeShuffle = last;
                else if (BeforeShuffle is not null && happened is CardMoved { From: Zone.Deck, To: Zone.Hand } drawn)
                    DrawnAfterShuffle.Add(drawn.Card.Id);
                last = Snapshot(side);
            };
        }

        public (List<Guid> Ids, List<GameCard> Cards)? BeforeShuffle { get; private set; }
        public List<Guid> DrawnAfterShuffle { get; } = [];

        private static (List<Guid>, List<GameCard>) Snapshot(Side side) => ([.. side.Deck.Select(card => card.Id)], [.. side.Deck]);
    }
}
