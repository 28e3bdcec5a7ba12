using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// What the coin of a confused creature's attack costs it: on tails the attack does not happen and the creature takes damage of its
/// own, which may knock it out and give the opponent its prizes.
/// </summary>
internal static class Confusion
{
    private const double Stopped = 1 - AttackOdds.ConfusedAttackLands;

    /// <summary>Whether the creature is confused and the damage that the coin's tails puts on it would knock it out.</summary>
    public static bool KnocksItselfOut(Game game, GameCard creature) =>
        creature.Has(SpecialConditions.Confused) && Lasting.HitPointsLeft(game, creature) <= Effects.ConfusionDamage;

    /// <summary>
    /// Whether the confused creature's attack, as the coin may fall, is expected to hurt it more than it helps, whichever of the attacks
    /// that it can make it takes (see <see cref="Outweighs"/>). A creature that cannot attack loses nothing to the coin.
    /// </summary>
    public static bool Hurts(Game game, GameCard creature, Side foe)
    {
        var odds = ComputerPlayer.AttacksAtHand(game, creature).Select(attack => AttackOdds.Against(game, creature, attack, foe)).ToList();
        return odds.Count > 0 && odds.All(outcome => Outweighs(game, creature, outcome));
    }

    /// <summary>
    /// Whether the coin is expected to cost the confused creature more than an attack with these odds gains: where tails knocks it out,
    /// when the attack is expected to take fewer prizes than the creature is expected to give; otherwise when the attack is expected to
    /// deal less than the coin is expected to put on the creature.
    /// </summary>
    public static bool Outweighs(Game game, GameCard creature, AttackOdds.Outcome odds) =>
        creature.Has(SpecialConditions.Confused)
        && (
            KnocksItselfOut(game, creature)
                ? odds.Prizes < Stopped * creature.Creature!.Prizes
                : odds.Counted < Stopped * Effects.ConfusionDamage
        );
}
