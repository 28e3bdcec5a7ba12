using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// How the computer reckons the odds of an attack: the ways in which it may go, each coin as it may land and a throw of hands as it
/// may go, each with its chance and what it then deals as the rules reckon the hit; what it puts on the opponent's bench; and which
/// foe the computer aims at where the attack lets it choose.
/// </summary>
internal static class AttackOdds
{
    /// <summary>A confused creature's attack goes ahead only on heads.</summary>
    internal const double ConfusedAttackLands = 0.5;

    /// <summary>
    /// Of the three throws, one beats each throw, and the computer throws at random, whether it attacks or defends: so the attacker's
    /// throw wins one time in three, whatever the other player's way of throwing.
    /// </summary>
    private const double ThrowWins = 1.0 / 3;

    /// <summary>
    /// What an attack on the opponent's side is expected to do: how many of its creatures it knocks out, each at its chance, and the
    /// prizes that those knockouts give; and the damage that it deals, counted on each creature up to the hit points that it has
    /// left, or dealt with no such limit on the active one.
    /// </summary>
    public readonly record struct Outcome(double KnockOuts, double Prizes, double Counted, double Dealt);

    /// <summary>
    /// What the attack is expected to do to the foe's active creature and bench when the attacker next attacks, with the damage
    /// that it puts on a foe of its choice, or scatters, on the foe that the computer aims it at.
    /// </summary>
    /// <param name="lured">A benched foe to weigh as though lured into the active place, the active one then standing on the bench.</param>
    public static Outcome Against(Game game, GameCard attacker, Ability attack, Side foe, GameCard? lured = null)
    {
        var target = lured ?? foe.Active;
        var aimed = Aimed(game, foe.InPlay, target);
        var ways = Ways(game, attacker, attack, target, aimed == target);
        double left = target is null ? double.PositiveInfinity : Lasting.HitPointsLeft(game, target);
        var knockOut = ways.Where(way => way.Damage >= left).Sum(way => way.Chance);
        var counted = ways.Sum(way => Math.Min(way.Damage, left) * way.Chance);
        var dealt = ways.Sum(way => way.Damage * way.Chance);
        // A benched foe knocked out is a prize like any other.
        var bench = BenchHits(game, attacker, attack, [.. foe.InPlay.Where(creature => creature != target)], target, aimed);
        var prizes = knockOut * (target?.Creature?.Prizes ?? 0) + bench.Prizes;
        return new(knockOut + bench.KnockOuts, prizes, counted + bench.Damage, dealt + bench.Damage);
    }

    /// <summary>
    /// What the attack is expected to deal to the target, however few hit points that has left, with what it may put on a foe of its
    /// choice, or scatters, counted on the target only where the computer aims it there (see <see cref="AimsAt"/>).
    /// </summary>
    public static double ExpectedDamage(Game game, GameCard attacker, Ability attack, GameCard? target) =>
        Ways(game, attacker, attack, target, target is null || AimsAt(game, target)).Sum(way => way.Damage * way.Chance);

    /// <summary>
    /// Whether the attack, if it lands, knocks the target out at least half the time, with what it may put on a foe of its choice,
    /// or scatters, counted on the target where it is aimed at it (see <see cref="AimsAt"/>), and not at all where it is not.
    /// </summary>
    public static bool LikelyKnocksOut(Game game, GameCard attacker, Ability attack, GameCard target, bool aimedAtTarget)
    {
        var landing = Ways(game, attacker, attack, target, aimedAtTarget).Where(way => way.Lands).ToList();
        var lands = landing.Sum(way => way.Chance);
        var left = Lasting.HitPointsLeft(game, target);
        return lands > 0 && landing.Where(way => way.Damage >= left).Sum(way => way.Chance) >= lands / 2;
    }

    /// <summary>
    /// How much the computer would rather hit a foe, where an attack or a trainer lets it choose: the fewer hit points it has left the
    /// better; of two as hurt, the active one.
    /// </summary>
    public static double FoeTargetWorth(Game game, GameCard foe) => FoeTargetWorth(game, foe, game.Sides[foe.Owner].Active);

    /// <summary>
    /// Whether the computer aims what an attack puts on a foe of its choice, or scatters, at this foe, were it its side's active
    /// creature: the foe that it weighs as the one to knock out, or to lure in and then knock out.
    /// </summary>
    public static bool AimsAt(Game game, GameCard foe) => Aimed(game, game.Sides[foe.Owner].InPlay, foe) == foe;

    /// <summary><see cref="FoeTargetWorth(Game, GameCard)"/> with the given creature standing as its side's active one.</summary>
    private static double FoeTargetWorth(Game game, GameCard foe, GameCard? active) =>
        1000 - Lasting.HitPointsLeft(game, foe) + (foe == active ? 5 : 0);

    /// <summary>The foe that the computer picks among these, as <see cref="FoeTargetWorth(Game, GameCard)"/> ranks them with the given
    /// one active; none if there are none.</summary>
    private static GameCard? Aimed(Game game, IEnumerable<GameCard> foes, GameCard? active) =>
        foes.MaxBy(foe => FoeTargetWorth(game, foe, active));

    /// <summary>One way in which an attack may go: what it then puts on its target, whether it lands, and the chance of that way.</summary>
    private readonly record struct Way(double Damage, bool Lands, double Chance);

    /// <summary>An attack's damage as its effects build it up in one way of going, before the rules reckon the hit.</summary>
    private readonly record struct Building(int Damage, double Placed, bool Fails, double Chance);

    /// <summary>
    /// The ways in which the attack may go against the target when the attacker next attacks, whose chances add up to one: one coin
    /// decides all that hangs on heads or tails, each coin flipped for damage counts in every way it may land, and a throw of hands
    /// in both the ways it may go. Each way's damage is reckoned as the rules reckon a hit, with might, weakness, resistance, armor
    /// and guard. An attack lands unless it fails, or, for a confused attacker, the confusion stops it. Damage that the attack puts
    /// on a foe of its choice, or scatters, counts as put on the target with only its armor and guard taken off, as the rules put
    /// it, where it is aimed at the target, and not at all where it is aimed at another.
    /// </summary>
    private static List<Way> Ways(Game game, GameCard attacker, Ability attack, GameCard? target, bool aimedAtTarget)
    {
        var goes = attacker.Has(SpecialConditions.Confused) ? ConfusedAttackLands : 1.0;
        var flipped = attack.Effects.Any(effect => effect.Gate is Gate.Heads or Gate.Tails);
        var turn = AttackTurn(game, attacker);
        var lessening = target is null ? 0 : DamageRules.Lessening(game, target, turn);
        var ways = new List<Way>();
        foreach (var heads in flipped ? [true, false] : new[] { true })
        {
            List<Building> built = [new(attack.Damage, 0, false, goes * (flipped ? 0.5 : 1))];
            foreach (var effect in attack.Effects)
            {
                if (effect.Gate is Gate.Heads or Gate.Tails && heads != (effect.Gate == Gate.Heads))
                    continue;
                built = [.. built.SelectMany(building => Shape(game, attacker, target, aimedAtTarget, lessening, effect, building))];
            }
            foreach (var (damage, placed, fails, chance) in built)
            {
                var struck =
                    fails ? 0
                    : target is null ? Math.Max(0, damage)
                    : DamageRules.Reckon(game, attacker, target, damage, turn).Amount;
                ways.Add(new(struck + placed, !fails, chance));
            }
        }
        if (goes < 1)
            ways.Add(new(0, false, 1 - goes));
        return ways;
    }

    /// <summary>
    /// What the attack is expected to put on the opponent's benched creatures, each counted up to the hit points it has left, how
    /// many of them it is expected to knock out, and for how many prizes. The rules take only armor and a guard off such damage; a
    /// benched foe of the computer's choice is the one that it would pick as a target, damage on any foe or scattered lands here
    /// where it is aimed at a benched one, and a peppered one is hit on heads.
    /// </summary>
    private static (double Damage, double KnockOuts, double Prizes) BenchHits(
        Game game,
        GameCard attacker,
        Ability attack,
        IReadOnlyList<GameCard> bench,
        GameCard? active,
        GameCard? aimed
    )
    {
        if (bench.Count == 0)
            return (0, 0, 0);
        var goes = attacker.Has(SpecialConditions.Confused) ? ConfusedAttackLands : 1.0;
        var chosen = Aimed(game, bench, active)!;
        var turn = AttackTurn(game, attacker);
        List<GameCard> aimedOnBench = aimed is not null && aimed != active ? [aimed] : [];
        var (damage, knockOuts, prizes) = (0.0, 0.0, 0.0);
        foreach (var effect in attack.Effects)
        {
            var chance = goes * (effect.Gate is Gate.Heads or Gate.Tails ? 0.5 : 1);
            var (hit, each) = effect switch
            {
                { Verb: Verb.Damage, Target: Target.AllBenchedFoes } => (bench, chance),
                { Verb: Verb.Damage, Target: Target.BenchedFoe } => ([chosen], chance),
                { Verb: Verb.Damage, Target: Target.AnyFoe } or { Verb: Verb.Scatter } => (aimedOnBench, chance),
                { Verb: Verb.Pepper } => (bench, chance / 2),
                _ => ([], 0),
            };
            foreach (var benched in hit)
            {
                var left = Lasting.HitPointsLeft(game, benched);
                var struck = Math.Max(0, effect.Amount - DamageRules.Lessening(game, benched, turn));
                damage += each * Math.Min(struck, left);
                knockOuts += struck >= left ? each : 0;
                prizes += struck >= left ? each * benched.Creature!.Prizes : 0;
            }
        }
        return (damage, knockOuts, prizes);
    }

    /// <summary>The ways in which one effect of an attack takes its damage on from one way of going.</summary>
    private static IEnumerable<Building> Shape(
        Game game,
        GameCard attacker,
        GameCard? target,
        bool aimedAtTarget,
        int lessening,
        Effect effect,
        Building building
    )
    {
        var placed = Math.Max(0, effect.Amount - lessening);
        switch (effect)
        {
            case { Verb: Verb.Fail }:
                yield return building with
                {
                    Fails = true,
                };
                break;
            // An echo deals the damage printed on the strongest attack that the target has to echo, which is the one the computer
            // chooses.
            case { Verb: Verb.Echo }:
                yield return building with
                {
                    Damage = Effects.Echoable(target).Select(echoed => echoed.PrintedDamage).DefaultIfEmpty(0).Max(),
                };
                break;
            case { Verb: Verb.Bonus }:
                yield return building with
                {
                    Damage = building.Damage + effect.Amount * DamageRules.Count(game, attacker, target, effect.Per),
                };
                break;
            case { Verb: Verb.Coins }:
                for (var heads = 0; heads <= effect.Flips; heads++)
                {
                    yield return building with
                    {
                        Damage = building.Damage + effect.Amount * heads,
                        Chance = building.Chance * Combinations(effect.Flips, heads) / (1 << effect.Flips),
                    };
                }
                break;
            case { Verb: Verb.Duel }:
                yield return building with
                {
                    Damage = building.Damage + effect.Amount,
                    Chance = building.Chance * ThrowWins,
                };
                yield return building with
                {
                    Chance = building.Chance * (1 - ThrowWins),
                };
                break;
            // The computer puts all that it scatters on one foe, which counts here only where that is the target, as damage on a
            // foe of its choice does; a peppered foe is hit on heads.
            case { Verb: Verb.Damage, Target: Target.Foe }:
            case { Verb: Verb.Damage, Target: Target.AnyFoe } or { Verb: Verb.Scatter } when aimedAtTarget:
                yield return building with
                {
                    Placed = building.Placed + placed,
                };
                break;
            case { Verb: Verb.Pepper }:
                yield return building with
                {
                    Placed = building.Placed + placed,
                    Chance = building.Chance / 2,
                };
                yield return building with
                {
                    Chance = building.Chance / 2,
                };
                break;
            default:
                yield return building;
                break;
        }
    }

    /// <summary>
    /// The turn in which the attacker next attacks: its owner's, this one or the opponent's next, when a guard raised in this one holds.
    /// </summary>
    private static int AttackTurn(Game game, GameCard attacker) => attacker.Owner == game.Current ? game.Turn : game.Turn + 1;

    /// <summary>In how many ways so many heads can fall among the coins.</summary>
    private static int Combinations(int coins, int heads) => heads == 0 ? 1 : Combinations(coins, heads - 1) * (coins - heads + 1) / heads;
}
