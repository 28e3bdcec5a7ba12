using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// A ready-made deck grows in the trainer challenge: each game it wins against a trainer takes a card of the trainer's deck into it, in
/// the place of one of its own, until it has won as many as its kind allows. The deck keeps its size and the rules of building, and
/// every creature in it stays one that it can bring into play and pay for. The deck counts the cards it has won in an attribute of its
/// own, one more than the count, which the client reads as its progress.
/// </summary>
internal static class ChallengeDeckUnlocks
{
    private const int CountAttribute = AttributeIds.Int201360;

    /// <summary>How many cards the deck can win: fewer for a basic deck.</summary>
    public static int MaxOf(Deck deck) =>
        deck.DeckName.Contains(DeckWire.BasicDeckMarker, StringComparison.Ordinal) ? DeckWire.BasicDeckUnlocks : DeckWire.FullDeckUnlocks;

    /// <summary>How many cards the deck has won; none for a deck that has never won one.</summary>
    public static int CountOf(Deck deck) => Math.Max(0, (deck.Attribute<int?>(CountAttribute) ?? 1) - 1);

    private static Deck WithCount(Deck deck, int count) => deck.With(CountAttribute, count + 1);

    /// <summary>
    /// Takes a card of the beaten trainer's deck into the player's ready-made deck after a won game, stores the deck, gives the player
    /// the card and tells their client of the deck. Returns the card that came in, the card whose place it took and the copy given, of
    /// which the collection is still to hear; none when the deck is no ready-made deck of the player's, has won all it can, or no card
    /// of the trainer's fits it.
    /// </summary>
    public static (Guid In, Guid Out, IReadOnlyList<Item> Granted)? AfterWin(Server server, Guid account, Guid deckId, Deck trainerDeck)
    {
        var shelf = server.Service<DeckShelf>();
        if (shelf.Find(account, deckId) is not { IsThemeDeck: true, IsAvatarDeck: false } deck || CountOf(deck) >= MaxOf(deck))
            return null;
        var own = deck.Piles.GetValueOrDefault(DeckWire.MainPile, []);
        var cards = own.Select(server.Catalog.FindCard).ToList();
        if (cards.Any(card => card is null))
            return null;
        var theirs = trainerDeck.Cards.Select(server.Catalog.FindCard).OfType<Card>().ToList();
        if (Choose(cards!, theirs) is not var (taken, given))
            return null;

        var granted = server.Service<Inventory>().Grant(account, [taken.Id], tradable: false);
        var index = Array.IndexOf(own, given.Id);
        Guid[] changed = [.. own[..index], .. own[(index + 1)..], taken.Id];
        var piles = new Dictionary<string, Guid[]>(deck.Piles) { [DeckWire.MainPile] = changed };
        var grown = WithCount(deck with { Piles = piles }, CountOf(deck) + 1);
        shelf.Save(account, DeckSaving.WithFormats(grown, server.Service<DeckJudge>().Judge(account, grown)));

        // The list of decks, which always holds them all, comes again with the deck as it is now.
        server.Sessions.Of(account)?.Send("OnlineDecksFound", new { decks = DeckHandlers.CardDecksOf(server, account) });
        return (taken.Id, given.Id, granted);
    }

    /// <summary>
    /// The card of the trainer's deck that comes in and the card of the deck that goes out. Cards the deck does not hold yet come first,
    /// in the order of the trainer's deck; each goes in the place of a card of its own kind where one fits, the commonest first, so the
    /// deck keeps its shape. A swap must leave the deck legal and add no creature that it could not play or pay for.
    /// </summary>
    public static (Card In, Card Out)? Choose(IReadOnlyList<Card> deck, IReadOnlyList<Card> trainers)
    {
        var dead = DeckRules.DeadCards(deck).ToHashSet();
        var order = deck.Select(card => card.Id).ToList();
        var copies = deck.CountBy(card => card.Id).ToDictionary();
        var offered = trainers
            .DistinctBy(card => card.Id)
            .Where(card => !card.Set.IsFreeEnergy)
            .OrderBy(card => deck.Any(own => own.Name == card.Name) ? 1 : 0);
        foreach (var taken in offered)
        {
            var places = deck.DistinctBy(card => card.Id)
                .Where(card => card.Name != taken.Name)
                .OrderBy(card => KindOf(card) == KindOf(taken) ? 0 : 1)
                .ThenByDescending(card => copies[card.Id]);
            foreach (var given in places)
            {
                var index = order.IndexOf(given.Id);
                List<Card> after = [.. deck.Take(index), .. deck.Skip(index + 1), taken];
                if (!DeckRules.Faults(after).Any() && DeckRules.DeadCards(after).All(dead.Contains))
                    return (taken, given);
            }
        }
        return null;
    }

    /// <summary>A creature of its stage, a trainer of its kind, an energy.</summary>
    private static string KindOf(Card card) =>
        card switch
        {
            CreatureCard creature => $"creature {creature.Stage}",
            TrainerCard trainer => $"trainer {trainer.Kind}",
            _ => "energy",
        };
}
