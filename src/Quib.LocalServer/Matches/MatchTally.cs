/*
 * Replays a finished game's events once, in the constructor, into counters for each seat and
 * damage sums for each card, from which the read methods then answer. Count sorts events by type
 * and hands card moves to CountMove, which reads the knockout flag that Count sets and clears. The
 * events must therefore come in the order they happened. Parameters writes the counters as text
 * from one seat's point of view.
 */
using System.Globalization;
using Quib.LocalServer.Rules;
using Stats = Quib.Contract.MatchResultWire.Stats;

namespace Quib.LocalServer.Matches;

/// <summary>What each side did in a game, counted from its events for the summary at its end.</summary>
public sealed class MatchTally
{
    private static readonly string[] Names = Stats.Counted;

    /// <summary>
    /// Indexed by seat, 0 or 1. A name is stored at its first count, and Of reads a missing one as
    /// 0.
    /// </summary>
    private readonly Dictionary<string, int>[] counts = [new(), new()];
    /// <summary>
    /// Attack damage summed for each attacking card, indexed by the seat of the card's owner.
    /// </summary>
    private readonly Dictionary<GameCard, int>[] damageByCard = [new(), new()];
    private bool inKnockout;

    public MatchTally(IEnumerable<GameEvent> events)
    {
        foreach (var happened in events)
            Count(happened);
    }

    /// <summary>A statistic of a seat; 0 for one that never happened.</summary>
    public int Of(int seat, string name) => counts[seat].GetValueOrDefault(name);

    /// <summary>
    /// The card of a seat that dealt the most damage with its attacks, the first of equals; none when no attack did damage, also when
    /// attacks hit but a resistance took all of their damage away.
    /// </summary>
    public GameCard? FeaturedCard(int seat)
    {
        // A hit for 0 still makes an entry in Count, so entries without damage are dropped before
        // the highest is chosen.
        var dealt = damageByCard[seat].Where(entry => entry.Value > 0).ToList();
        return dealt.Count == 0 ? null : dealt.MaxBy(entry => entry.Value).Key;
    }

    /// <summary>The additional parameters of the result as the player of <paramref name="seat"/> reads them.</summary>
    public Dictionary<string, string> Parameters(int seat)
    {
        var parameters = new Dictionary<string, string>();
        // With two seats, 1 - seat is the other side: seat 0 reads seat 1 as its opponent.
        foreach (var (side, prefix) in new[] { (seat, MatchResultWire.PlayerPrefix), (1 - seat, MatchResultWire.OpponentPrefix) })
        {
            foreach (var name in Names)
                parameters[MatchResultWire.StatKey(prefix, name)] = Of(side, name).ToString(CultureInfo.InvariantCulture);
            // The key is written even without a featured card, with an empty text as its value.
            parameters[string.Format(CultureInfo.InvariantCulture, MatchResultWire.FeaturedCardPattern, prefix)] =
                FeaturedCard(side)?.Card.Id.ToString() ?? "";
        }
        // Heads and total damage are written once more without a side's prefix, for the reading
        // seat alone.
        parameters[MatchResultWire.HeadsFlipped] = Of(seat, Stats.Heads).ToString(CultureInfo.InvariantCulture);
        parameters[MatchResultWire.DamageDealt] = Of(seat, Stats.DamageTotal).ToString(CultureInfo.InvariantCulture);
        return parameters;
    }

    private void Count(GameEvent happened)
    {
        switch (happened)
        {
            case AttackHit hit:
                Add(hit.Attacker.Owner, Stats.DamageTotal, hit.Amount);
                // The total adds up while this keeps the maximum: hits of 30, 50 and 20 give a
                // total of 100 and a biggest hit of 50.
                counts[hit.Attacker.Owner][Stats.BiggestHit] = Math.Max(Of(hit.Attacker.Owner, Stats.BiggestHit), hit.Amount);
                damageByCard[hit.Attacker.Owner][hit.Attacker] =
                    damageByCard[hit.Attacker.Owner].GetValueOrDefault(hit.Attacker) + hit.Amount;
                break;
            case Healed healed:
                Add(healed.Target.Owner, Stats.Healing, healed.Amount);
                break;
            case CoinsFlipped flip:
                // One event may hold several coins: heads, tails, heads adds 2 heads and 1 tail.
                Add(flip.Player, Stats.Heads, flip.Heads.Count(heads => heads));
                Add(flip.Player, Stats.Tails, flip.Heads.Count(heads => !heads));
                break;
            case MomentBegan { Name: SequenceNames.Knockout }:
                inKnockout = true;
                break;
            case MomentEnded { Name: SequenceNames.Knockout }:
                inKnockout = false;
                break;
            case CardMoved moved:
                CountMove(moved);
                break;
        }
    }

    private void CountMove(CardMoved moved)
    {
        var owner = moved.Card.Owner;
        switch (moved.From, moved.To, moved.Card.Card)
        {
            // A creature that goes from play to the discard pile counts only between the start and
            // end of a knockout, and for the other seat than its owner's.
            case (Zone.Active or Zone.Bench, Zone.Discard, CreatureCard) when inKnockout:
                Add(1 - owner, Stats.Knockouts, 1);
                break;
            case (Zone.Prizes, Zone.Hand, _):
                Add(owner, Stats.PrizesTaken, 1);
                break;
            case (Zone.Deck, Zone.Hand, _):
                Add(owner, Stats.CardsDrawn, 1);
                break;
            case (Zone.Hand, Zone.Attached, EnergyCard):
                Add(owner, Stats.EnergyPlayed, 1);
                break;
            // A trainer card that goes from the hand back into the deck is not counted as played.
            case (Zone.Hand, not Zone.Deck, TrainerCard):
                Add(owner, Stats.TrainersPlayed, 1);
                break;
            case (_, Zone.Beneath, CreatureCard):
                Add(owner, Stats.Evolutions, 1);
                break;
        }
    }

    private void Add(int seat, string name, int amount) => counts[seat][name] = Of(seat, name) + amount;
}
