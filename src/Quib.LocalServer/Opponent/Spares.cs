using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// The cards of a hand that the computer can do without: every copy of a card but one, and every energy card but the one that does
/// most, since a turn attaches only one. By the time a discard is weighed the creatures and energy that it could play are played,
/// so that what is left twice waits twice.
/// </summary>
internal static class Spares
{
    /// <summary>
    /// Whether effects that discard cards of the hand give back more than they take: they draw more cards than they discard, and
    /// discard only cards that the hand can spare, or none where it holds nothing else. Effects that discard nothing always do.
    /// </summary>
    /// <param name="hand">The hand as it will be when the discard comes.</param>
    /// <param name="energyWorth">What an energy card of the hand would do where it does most.</param>
    public static bool PaidBack(IReadOnlyList<Effect> effects, IEnumerable<GameCard> hand, Func<GameCard, double> energyWorth)
    {
        if (effects.FirstOrDefault(effect => effect.Verb == Verb.Discard) is not { } discard)
            return true;
        var cards = hand.ToList();
        return effects.Where(effect => effect.Verb == Verb.Draw).Sum(effect => effect.Amount) > discard.Amount
            && Of(cards, energyWorth).Count >= Math.Min(discard.Amount, cards.Count);
    }

    /// <param name="energyWorth">What an energy card of the hand would do where it does most.</param>
    public static HashSet<GameCard> Of(IEnumerable<GameCard> hand, Func<GameCard, double> energyWorth)
    {
        var cards = hand.ToList();
        var kept = cards
            .Where(card => card.Card is not EnergyCard)
            .DistinctBy(card => card.Card.Name)
            .Concat(cards.Where(card => card.Card is EnergyCard).OrderByDescending(energyWorth).Take(1));
        return [.. cards.Except(kept)];
    }
}
