/*
 * Cross-checks the piles of a game against the zone, host and slot that the cards themselves
 * carry. Faults only reads, and yields a line of text for a mismatch, so an empty sequence means
 * the checks passed. It is a lazy iterator over live collections: nothing is checked until the
 * caller enumerates it, and the game must not change meanwhile.
 */
namespace Quib.LocalServer.Rules;

/// <summary>Checks that a game holds each of its cards exactly once, where the card itself says it lies.</summary>
public static class Audit
{
    /// <summary>What is wrong; nothing for a sound game.</summary>
    public static IEnumerable<string> Faults(Game game, IReadOnlyList<int> deckSizes)
    {
        var seen = new Dictionary<Guid, int>();
        foreach (var card in game.AllCards)
            seen[card.Id] = seen.GetValueOrDefault(card.Id) + 1;
        foreach (var (id, count) in seen.Where(entry => entry.Value > 1))
            yield return $"card {id} lies in {count} places";

        foreach (var side in game.Sides)
        {
            // Counted by owner, not by the side where the card lies. The seat indexes deckSizes,
            // which therefore needs an entry for each side.
            var count = game.AllCards.Count(card => card.Owner == side.Seat);
            if (count != deckSizes[side.Seat])
                yield return $"player {side.Seat} has {count} cards, not {deckSizes[side.Seat]}";

            foreach (var card in side.Deck.Where(card => card.Zone != Zone.Deck))
                yield return $"{card} is in the deck but says {card.Zone}";
            foreach (var card in side.Hand.Where(card => card.Zone != Zone.Hand))
                yield return $"{card} is in the hand but says {card.Zone}";
            foreach (var card in side.Discard.Where(card => card.Zone != Zone.Discard))
                yield return $"{card} is in the discard pile but says {card.Zone}";
            foreach (var card in side.Bench.Where(card => card.Zone != Zone.Bench))
                yield return $"{card} is on the bench but says {card.Zone}";
            // An empty active place does not match the pattern and so is no fault.
            if (side.Active is { Zone: not Zone.Active } active)
                yield return $"{active} is active but says {active.Zone}";
            // Slots 0, 2 and 2 give two distinct values for three creatures, which is reported
            // once.
            if (side.Bench.Select(card => card.Slot).Distinct().Count() != side.Bench.Count)
                yield return $"two creatures of player {side.Seat} share a bench place";
            foreach (var creature in side.InPlay)
            {
                // The link is held at both ends: the creature lists the card, and the card must
                // name that same creature as its host.
                foreach (var card in creature.Attached.Where(card => card.Host != creature || card.Zone != Zone.Attached))
                    yield return $"{card} is on {creature} but says {card.Zone} on {card.Host}";
                foreach (var card in creature.Beneath.Where(card => card.Host != creature || card.Zone != Zone.Beneath))
                    yield return $"{card} is beneath {creature} but says {card.Zone} beneath {card.Host}";
            }
        }
    }
}
