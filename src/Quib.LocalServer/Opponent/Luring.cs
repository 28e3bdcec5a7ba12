using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// What pulling one of the opponent's benched creatures into the active place does for the computer's next attack: the prizes that
/// the attack is then expected to take, weighed as an attack always is, against those that it takes with the board as it stands. A
/// lure after which the attack knocks out nothing new, or only a creature that it would knock out on the bench anyway, is a trainer
/// spent for nothing.
/// </summary>
internal static class Luring
{
    /// <summary>Prizes closer than this are the same, whatever the rounding of the chances that add up to them.</summary>
    private const double SamePrizes = 1e-9;

    /// <summary>
    /// Whether luring some benched foe in lets the attacker take more prizes than it takes without: one knocked out where the active
    /// one is not, or one worth more.
    /// </summary>
    public static bool Pays(Game game, GameCard attacker, Side foe)
    {
        var standing = Prizes(game, attacker, foe);
        return foe.Bench.Any(benched => Prizes(game, attacker, foe, benched) > standing + SamePrizes);
    }

    /// <summary>
    /// The most prizes that one of the attacker's attacks that its energy pays is expected to take, with the given benched foe lured
    /// into the active place, or with the board as it stands; none while the attacker may not attack.
    /// </summary>
    public static double Prizes(Game game, GameCard attacker, Side foe, GameCard? lured = null) =>
        ComputerPlayer
            .AttacksAtHand(game, attacker)
            .Select(attack => AttackOdds.Against(game, attacker, attack, foe, lured).Prizes)
            .DefaultIfEmpty(0)
            .Max();
}
