namespace Quib.LocalServer.Rules;

/// <summary>
/// What an attack's damage comes to on the creature that it strikes, and how damage lands on a creature, with the thorns that prick
/// back.
/// </summary>
internal sealed class DamageRules(Game game)
{
    /// <summary>Damage is dealt and counted in tens.</summary>
    public const int DamageUnit = 10;

    /// <summary>
    /// Lands an attack's main hit, as its effects have built it up, on the foe's active creature; one that fails or comes to nothing
    /// misses.
    /// </summary>
    public void Strike(GameCard attacker, Ability attack, int damage, bool fails)
    {
        var foe = game.Sides[1 - attacker.Owner];
        if (fails || damage <= 0 || foe.Active is not { } target)
        {
            // Damage shared out among foes of the player's choice aims at none: a miss told on the Active would mark it over the choice.
            // Nor does an attack that only does other things, as drawing cards, aim at the Active: its miss is told at nobody, lest the
            // board throw the attack at a creature that it never touches.
            if (fails || attack.Damage > 0 || !attack.Effects.Any(effect => effect.Verb == Verb.Scatter))
                game.Tell(new AttackMissed(attacker, attack, AtTheFoe: DealsDamage(attack)));
            return;
        }

        var (amount, weakness, resistance) = Reckon(game, attacker, target, damage, game.Turn);
        game.Tell(new AttackHit(attacker, target, amount, weakness, resistance, amount - damage, attack));
        game.SetDamage(target, target.Damage + amount);
        if (amount > 0 && Lasting.Sum(game, target, Verb.Thorns) is > 0 and var thorns)
            Wound(attacker, thorns, from: target);
    }

    /// <summary>
    /// Whether an attack is out to damage the foe's Active: it prints damage, or its effects build some up, as coins that each add
    /// damage for heads.
    /// </summary>
    private static bool DealsDamage(Ability attack) =>
        attack.Damage > 0 || attack.Effects.Any(effect => effect.Verb is Verb.Bonus or Verb.Echo or Verb.Coins or Verb.Duel);

    /// <summary>
    /// What an attack's damage, once its effects have built it up, comes to on the target in the given turn: the attacker's might
    /// added, doubled by the target's weakness and lessened by its resistance, its armor and a guard that holds in that turn, and
    /// never below nothing; with whether the weakness and the resistance had a say. An attack that deals nothing misses, whatever
    /// might is behind it.
    /// </summary>
    public static (int Amount, bool Weakness, bool Resistance) Reckon(Game game, GameCard attacker, GameCard target, int damage, int turn)
    {
        if (damage <= 0 || target.Creature is not { } defender)
            return (0, false, false);
        var type = attacker.Creature?.Type;
        var amount = damage + Lasting.Sum(game, attacker, Verb.Might);
        var weakness = defender.Weakness is { } weak && weak == type;
        var resistance = defender.Resistance is { } resists && resists == type;
        if (weakness)
            amount *= CreatureCard.WeaknessFactor;
        if (resistance)
            amount -= CreatureCard.ResistanceAmount;
        return (Math.Max(0, amount - Lessening(game, target, turn)), weakness, resistance);
    }

    /// <summary>
    /// What the target's armor and a guard that holds in the given turn take off any damage that an attack deals to it: its main
    /// hit, and what it puts on the target besides, wherever that stands.
    /// </summary>
    public static int Lessening(Game game, GameCard target, int turn) =>
        Lasting.Sum(game, target, Verb.Armor) + (target.GuardTurn == turn ? target.GuardAmount : 0);

    /// <summary>
    /// Puts damage on a creature without might, weakness or resistance. An attack that also damages other foes hits them as part of the
    /// attack, so that they are shown as its hits, lessened by their armor and guard, as their cards promise of any damage from attacks;
    /// and a foe with thorns pricks the attacker for each such hit as for its main one.
    /// </summary>
    public void Wound(GameCard creature, int amount, (GameCard Attacker, Ability Attack)? during = null, GameCard? from = null)
    {
        if (!creature.InPlay)
            return;
        var pricked = false;
        if (during is var (attacker, attack) && creature.Owner != attacker.Owner)
        {
            var lessened = Math.Max(0, amount - Lessening(game, creature, game.Turn));
            game.Tell(new AttackHit(attacker, creature, lessened, false, false, lessened - amount, attack));
            amount = lessened;
            pricked = amount > 0;
        }
        else
            game.Tell(new DamagePlaced(creature, amount) { Origin = from });
        game.SetDamage(creature, creature.Damage + amount);
        if (pricked && Lasting.Sum(game, creature, Verb.Thorns) is > 0 and var thorns)
            Wound(during!.Value.Attacker, thorns, from: creature);
    }

    /// <summary>How many times a bonus of an attack counts, as its tally reckons the attacker and the creature it strikes.</summary>
    public static int Count(Game game, GameCard? own, GameCard? foe, Tally per) =>
        per switch
        {
            Tally.OwnEnergy => own?.Energy.Count() ?? 0,
            Tally.FoeEnergy => foe?.Energy.Count() ?? 0,
            Tally.OwnWounds => (own?.Damage ?? 0) / DamageUnit,
            Tally.FoeWounds => (foe?.Damage ?? 0) / DamageUnit,
            Tally.OwnBench => own is null ? 0 : game.SideOf(own).Bench.Count,
            Tally.FoeConditions => foe?.Conditions.Count ?? 0,
            _ => 1,
        };
}
