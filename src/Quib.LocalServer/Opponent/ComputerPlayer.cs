using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>
/// The computer's answers. It fills its bench, evolves, puts the energy that helps most where an attack comes closest, plays the
/// trainers and uses the abilities that help, retreats a creature that cannot fight or whose confusion hurts it more than it helps,
/// and attacks with what deals most, going for a knockout first. A game's difficulty holds some of that back: a beginner plays only
/// its creatures and the first energy card it holds, an intermediate its trainers and its creatures' abilities too, Hard also
/// retreats, and only an expert, as every game without a difficulty, goes for a knockout first.
/// </summary>
public static class ComputerPlayer
{
    private const int Intermediate = 1;
    private const int Hard = 2;
    private const int Expert = 3;

    private const int HandWorthDrawingTo = 6;
    private const int SmallHand = 3;

    /// <summary>A benched creature that deals this much more takes the place of the active one.</summary>
    private const int BetterByDamage = 30;

    /// <summary>A bench of fewer creatures leaves the computer one knockout or two from having none left in play.</summary>
    private const int ThinBench = 2;

    /// <summary>Below this many cards in the deck, drawing more brings the end nearer.</summary>
    private const int ThinDeck = 12;

    /// <summary>What attaching an energy is worth, before the choice of which.</summary>
    private const double AttachingEnergy = 80;

    /// <param name="difficulty">The name of the game's difficulty, as the difficulty option gives it, in any case; none or an unknown
    /// name plays as an expert.</param>
    public static Answer Choose(Game game, Offer offer, string? difficulty = null) =>
        offer switch
        {
            ChoiceOffer choice => new ChoiceAnswer(offer.Counter, Choice(game, choice, LevelOf(difficulty))),
            PickOffer pick => new PickAnswer(offer.Counter, [.. Pick(game, pick).Select(card => card.Id)]),
            TurnOffer turn => Turn(game, turn, LevelOf(difficulty)),
            _ => throw new ArgumentException($"No answer to a {offer.GetType().Name}.", nameof(offer)),
        };

    private static int Choice(Game game, ChoiceOffer offer, int level)
    {
        var side = game.Sides[offer.Player];
        switch (offer.Kind)
        {
            case ChoiceKind.Either:
                // It heals where the healing reaches a creature that has damage.
                var heal = offer.Effects.ToList().FindIndex(effect => effect.Verb == Verb.Heal);
                return heal >= 0 && Changes(game, side, game.Sides[1 - offer.Player], offer.Effects[heal], side.Active) ? heal : 0;
            case ChoiceKind.Guess:
                // Guesses the kind of card that its own deck holds most of.
                int[] counts =
                [
                    side.Deck.Count(card => card.Card is CreatureCard),
                    side.Deck.Count(card => card.Card is TrainerCard),
                    side.Deck.Count(card => card.Card is EnergyCard),
                ];
                return Array.IndexOf(counts, counts.Max());
            case ChoiceKind.Throw:
                return game.Pick(offer.Options);
            case ChoiceKind.Attack:
                // An echo deals the damage printed on the attack that it takes.
                var damages = offer.Attacks.Select(attack => attack.PrintedDamage).ToList();
                return damages.IndexOf(damages.Max());
            case ChoiceKind.May when offer.Effect?.Verb == Verb.Switch:
                // It switches out a creature that cannot attack and, from Hard up, as it retreats, one that the opponent's next
                // attack would knock out for one that would live through it.
                var foe = game.Sides[1 - offer.Player];
                var stays =
                    side.Active is { } active
                    && AttacksAtHand(game, active).Any()
                    && !(
                        level >= Hard
                        && WillBeKnockedOut(game, active, foe)
                        && side.Bench.Any(benched => !WillBeKnockedOut(game, benched, foe))
                    );
                return stays ? 1 : ChoiceOffer.Yes;
            default:
                return 0;
        }
    }

    private static IReadOnlyList<GameCard> Pick(Game game, PickOffer offer)
    {
        var me = game.Sides[offer.Player];
        if (offer is { Kind: PickKind.Cards, Effect.Verb: Verb.MoveEnergy })
            return EnergyToMove(me, offer.Maximum);
        Func<GameCard, double> worth = offer.Kind switch
        {
            PickKind.InitialActive => card => card.Creature!.HitPoints,
            PickKind.NewActive or PickKind.ReplaceActive => card => FighterWorth(game, card),
            PickKind.Targets => card => TargetWorth(game, offer, card),
            PickKind.Cards when offer.Effect?.Verb is Verb.Discard => DiscardWorth(game, me, offer.Candidates),
            PickKind.Cards when offer.Effect is null => card => -FighterWorth(game, card),
            PickKind.Search or PickKind.Cards or PickKind.Arrange => card => KeepWorth(game, me, card),
            _ => _ => 0,
        };
        var ranked = offer.Candidates.OrderByDescending(worth).ToList();
        if (offer.Fits is { } fits)
            return Subsets.Smallest(ranked, offer.Minimum, offer.Maximum, fits) ?? [];

        var wanted = offer.Kind switch
        {
            PickKind.Targets or PickKind.NewActive or PickKind.ReplaceActive or PickKind.InitialActive => offer.Minimum,
            _ => offer.Maximum,
        };
        if (offer.Kind == PickKind.Targets && offer.Effect?.Verb == Verb.Scatter)
            wanted = 1;
        if (offer.Kind == PickKind.Cards && offer.Effect is null or { Verb: Verb.Discard or Verb.DiscardEnergy })
            wanted = offer.Minimum;
        return ranked.Take(Math.Clamp(wanted, offer.Minimum, offer.Maximum)).ToList();
    }

    /// <summary>The place of the difficulty among <see cref="ChallengeDifficulties.Ordered"/>, from 0 for a beginner.</summary>
    private static int LevelOf(string? difficulty) => ChallengeDifficulties.PlaceOf(difficulty) is >= 0 and var level ? level : Expert;

    private static Answer Turn(Game game, TurnOffer offer, int level)
    {
        var side = game.Sides[offer.Player];
        var foe = game.Sides[1 - offer.Player];
        var best = offer
            .Actions.Select((action, index) => (action, index, worth: LeveledWorth(game, side, foe, action, level)))
            .Where(entry => entry.worth > 0)
            .OrderByDescending(entry => entry.worth)
            .FirstOrDefault();
        if (best.action is null)
            return new EndTurnAnswer(offer.Counter);
        return new ActionAnswer(
            offer.Counter,
            best.index,
            [.. best.action.Steps.Select(step => StepAnswer(game, side, best.action, step, level))]
        );
    }

    /// <summary>What an action is worth to the computer at its level: below it some actions are not played, or chosen for less.</summary>
    private static double LeveledWorth(Game game, Side side, Side foe, TurnAction action, int level) =>
        action.Kind switch
        {
            ActionKind.PlayTrainer or ActionKind.AttachTool or ActionKind.PlayStadium or ActionKind.UseAbility when level < Intermediate =>
                0,
            ActionKind.Retreat when level < Hard => 0,
            // A beginner puts on the first energy card that it holds, wherever that one does most.
            ActionKind.AttachEnergy when level < Intermediate => AttachingEnergy,
            // Below the expert the attack that deals most is taken, whether it knocks out or not.
            ActionKind.Attack when level < Expert => 10 + AttackOdds.Against(game, action.Card, action.Ability!, foe).Dealt / 100.0,
            _ => ActionWorth(game, side, foe, action, level),
        };

    // Worths only order the actions: everything useful comes before the attack, which ends the turn.
    private static double ActionWorth(Game game, Side side, Side foe, TurnAction action, int level)
    {
        var card = action.Card;
        switch (action.Kind)
        {
            case ActionKind.Bench:
            case ActionKind.BenchPieces:
                return 90;
            case ActionKind.Evolve:
                return 95;
            case ActionKind.AttachEnergy:
                // Each energy card of the hand is an action of its own: the one that does most where it would go comes first.
                return AttachingEnergy
                    + action.Steps[0].Candidates.Max(creature => EnergyNeed(game, side, creature, card, level >= Hard)) / 1000;
            case ActionKind.AttachTool:
                return 60;
            case ActionKind.PlayStadium:
                return StadiumHelps(side, foe, card) ? 55 : 0;
            case ActionKind.UseAbility:
                // An ability is weighed by what its effects do, as a trainer is: its creature is what "itself" names.
                return Helps(game, side, foe, action.Ability!.Effects, card) ? 70 : 0;
            case ActionKind.PlayTrainer:
                var effects = card.Card.Abilities.SelectMany(ability => ability.Effects).ToList();
                return Helps(game, side, foe, effects, side.Active, played: card) ? 65 : 0;
            case ActionKind.Retreat:
                // A creature that can knock out the one that threatens it fights rather than flees.
                var (here, there) = Fighting(game, side, foe);
                var doomed = WillBeKnockedOut(game, side.Active!, foe) && there > 0 && !KnocksOut(game, side.Active!, foe.Active);
                return there >= here + BetterByDamage || doomed || ConfusionDrivesOut(game, side, foe) ? 50 : 0;
            case ActionKind.Attack:
                // A knockout is worth its chance: that of the ways in which the attack may go, its coins among them, that knock
                // out. Damage past the knockout is worth nothing, so that of two attacks that both knock out the one that costs its
                // own creature least is taken. A confused creature that the coin may knock out, for fewer prizes than the attack may
                // take, waits for a cure rather than risk them.
                var odds = AttackOdds.Against(game, card, action.Ability!, foe);
                if (Confusion.KnocksItselfOut(game, card) && Confusion.Outweighs(game, card, odds))
                    return 0;
                return 10 + 20 * odds.KnockOuts + (odds.Counted - SelfCost(action.Ability!)) / 100.0;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Whether the effects of a trainer or of an ability do something for the computer as the board stands: one at least changes
    /// anything, and none of them spends what the computer would rather keep or brings what it does not need.
    /// </summary>
    /// <param name="holder">The creature that "itself" names: the ability's own, or for a trainer the active one.</param>
    /// <param name="played">The trainer card, which leaves the hand as it is played.</param>
    private static bool Helps(Game game, Side side, Side foe, IReadOnlyList<Effect> effects, GameCard? holder, GameCard? played = null)
    {
        if (!effects.Any(effect => Changes(game, side, foe, effect, holder)))
            return false;
        if (effects.Any(effect => effect.Verb is Verb.Recall))
            return false;
        if (side.Deck.Count < ThinDeck && effects.Any(effect => effect.Verb is Verb.Draw or Verb.Search or Verb.ShuffleHand))
            return false;
        // A hand that holds no creature to put in play behind a thin bench is worth drawing away from, however many cards it holds,
        // where nothing of it is lost: kept, it waits until the last creature in play falls.
        var shortOfCreatures = ShortOfCreatures(side, played) && !effects.Any(effect => effect.Verb is Verb.Discard);
        if (effects.Any(effect => effect.Verb is Verb.DiscardHand) && side.Hand.Count > SmallHand + 1)
            return false;
        if (effects.Any(effect => effect.Verb is Verb.ShuffleHand) && side.Hand.Count > SmallHand + 1 && !shortOfCreatures)
            return false;
        // A switch that the trainer makes takes the best of the bench, which has to fight better than the active creature.
        if (
            effects.Any(effect => effect is { Verb: Verb.Switch, Gate: not Gate.May })
            && !BenchFightsBetter(game, side, foe)
            && !ConfusionDrivesOut(game, side, foe)
        )
            return false;
        if (effects.All(effect => effect.Verb is Verb.Revive or Verb.Summon) && side.Bench.Count >= Lasting.BenchLimit(game))
            return false;
        if (effects.FirstOrDefault(effect => effect.Verb == Verb.MoveEnergy) is { } move && EnergyToMove(side, move.Amount).Count == 0)
            return false;
        if (effects.All(effect => effect.Verb is Verb.Draw or Verb.Discard) && side.Hand.Count > HandWorthDrawingTo && !shortOfCreatures)
            return false;
        // A small hand has little to give: there a discard has to be paid back.
        var rest = side.Hand.Where(card => card != played);
        if (side.Hand.Count <= SmallHand && !Spares.PaidBack(effects, rest, energy => EnergyWorth(game, side, energy)))
            return false;
        // Bringing in another creature has to let the active one take more prizes than it takes without.
        return !effects.Any(effect => effect.Verb == Verb.Lure) || side.Active is { } attacker && Luring.Pays(game, attacker, foe);
    }

    /// <summary>
    /// Whether the computer has fewer than <see cref="ThinBench"/> creatures on its bench and no basic creature in its hand, besides
    /// the card being played, to put there.
    /// </summary>
    private static bool ShortOfCreatures(Side side, GameCard? played) =>
        side.Bench.Count < ThinBench && !side.Hand.Any(card => card != played && card.Card is CreatureCard { Stage: VexlingStage.Basic });

    /// <summary>
    /// Whether an effect could change anything as the board stands: the rules' own test of whether it is worth asking, and for
    /// healing, curing and taking energy whether the creatures that it reaches have anything to lose.
    /// </summary>
    /// <param name="holder">The creature that "itself" names.</param>
    private static bool Changes(Game game, Side side, Side foe, Effect effect, GameCard? holder)
    {
        var reached = effect.Target switch
        {
            Target.Self => holder is null ? [] : [holder],
            Target.Active => side.Active is { } active ? [active] : [],
            Target.Ally or Target.AllAllies => side.InPlay,
            Target.Foe => foe.Active is { } foeActive ? [foeActive] : [],
            Target.AnyFoe => foe.InPlay,
            Target.BenchedFoe or Target.AllBenchedFoes => foe.Bench,
            _ => Enumerable.Empty<GameCard>(),
        };
        return effect.Verb switch
        {
            Verb.Heal => reached.Any(creature => creature.Damage > 0),
            Verb.Cure => reached.Any(creature => creature.Conditions.Count > 0),
            Verb.DiscardEnergy => reached.Any(creature => creature.Energy.Any()),
            _ => Effects.CanDo(game, effect, side.Seat),
        };
    }

    /// <summary>
    /// Whether a stadium helps the computer's creatures in play at least as much as the opponent's: one that helps a type only has
    /// to help at least one of them, and no fewer of them than of the opponent's; one that helps every creature alike always does.
    /// </summary>
    private static bool StadiumHelps(Side side, Side foe, GameCard stadium)
    {
        var typed = stadium
            .Card.Abilities.Where(ability => ability.Kind == AbilityKind.Stadium)
            .SelectMany(ability => ability.Effects)
            .Where(effect => effect.OnlyType is not null)
            .ToList();
        if (typed.Count == 0)
            return true;
        int Helped(Side helped) => helped.InPlay.Count(creature => typed.Any(effect => effect.OnlyType == creature.Creature?.Type));
        var own = Helped(side);
        return own > 0 && own >= Helped(foe);
    }

    /// <summary>Whether a benched creature can attack when the active one cannot, or deals that much more, as for a retreat.</summary>
    private static bool BenchFightsBetter(Game game, Side side, Side foe)
    {
        var (here, there) = Fighting(game, side, foe);
        return there > 0 && (here == 0 || there >= here + BetterByDamage);
    }

    /// <summary>
    /// Whether the active creature's confusion is worth curing by leaving the active place: its coin is expected to hurt it more than
    /// its attack helps (see <see cref="Confusion.Hurts"/>), and it would knock itself out, or a benched creature can fight instead.
    /// </summary>
    private static bool ConfusionDrivesOut(Game game, Side side, Side foe) =>
        side is { Active: { } active, Bench.Count: > 0 }
        && Confusion.Hurts(game, active, foe)
        && (Confusion.KnocksItselfOut(game, active) || Fighting(game, side, foe).There > 0);

    /// <summary>
    /// The most that the active creature, and the most that any benched one, is expected to deal to the opponent's active one.
    /// </summary>
    private static (double Here, double There) Fighting(Game game, Side side, Side foe) =>
        (
            side.Active is { } active ? BestDamage(game, active, foe.Active) : 0,
            side.Bench.Select(benched => BestDamage(game, benched, foe.Active)).DefaultIfEmpty(0).Max()
        );

    /// <summary>
    /// Whether one of the attacker's affordable attacks, as it would go now, is likely to knock out the target, the opponent's active
    /// creature, if it lands: what it puts on a foe of its choice counts only where the computer aims it there.
    /// </summary>
    private static bool KnocksOut(Game game, GameCard attacker, GameCard? target) =>
        target is not null
        && AttacksAtHand(game, attacker)
            .Any(attack => AttackOdds.LikelyKnocksOut(game, attacker, attack, target, AttackOdds.AimsAt(game, target)));

    private static IReadOnlyList<Guid> StepAnswer(Game game, Side side, TurnAction action, PickStep step, int level)
    {
        Func<GameCard, double> worth = step.Kind switch
        {
            PickKind.NewActive => card => FighterWorth(game, card),
            PickKind.RetreatCost => card => -Energy.Units([card]),
            _ => action.Kind switch
            {
                ActionKind.AttachEnergy => card => EnergyNeed(game, side, card, action.Card, level >= Hard),
                ActionKind.AttachTool when action.Card.Card is TrainerCard { Kind: TrainerTypes.VexlingToolF } => card =>
                    card.Zone == Zone.Active ? 1 : 0,
                _ => card => card.Zone == Zone.Active ? 1 : 0,
            },
        };
        var ranked = step.Candidates.OrderByDescending(worth).ToList();
        var picked = step.Fits is { } fits
            ? Subsets.Smallest(ranked, step.Minimum, step.Maximum, fits)
            : ranked.Take(step.Minimum).ToList();
        return [.. (picked ?? []).Select(card => card.Id)];
    }

    /// <summary>How much a creature gains from one more energy: most where an attack comes within reach.</summary>
    /// <param name="retreats">Whether the computer retreats at its level, so that energy which pays a retreat counts.</param>
    private static double EnergyNeed(Game game, Side side, GameCard creature, GameCard energy, bool retreats = false)
    {
        var attacks = TurnActions.Attacks(creature).ToList();
        if (attacks.Count == 0)
            return 0;
        var foe = game.Sides[1 - side.Seat].Active;
        var before = attacks.Where(attack => Energy.Pays(creature.Energy, attack.Cost)).ToList();
        var after = attacks.Where(attack => Energy.Pays([.. creature.Energy, energy], attack.Cost)).ToList();
        var gain = after.Except(before).Sum(attack => 10 + AttackOdds.ExpectedDamage(game, creature, attack, foe) / 10);
        // Of the attacks that it brings nearer, the one that it leaves fewest units short of says how soon the creature attacks: energy
        // goes where an attack comes soonest, rather than spread over creatures that each stay short.
        var towards = Shortfall.Nearer(creature, energy) is { } unpaid ? 3 + 2.0 / (1 + unpaid) : 0;
        // The active creature comes first while it has nothing to attack with, unless the energy pays only a colourless part of its
        // attacks while a part of a type stays unpaid: then the energy readies nothing on it yet, and goes rather where it readies an
        // attack.
        var nearer = after.Count > 0 || attacks.Any(attack => BringsNearer(creature, energy, attack));
        // An active creature that has nothing to attack with even so, and cannot pay its retreat, keeps a benched creature that can
        // attack from the fight: energy that pays the retreat lets that one take its place at once, and comes before all else.
        var freeing = retreats && creature == side.Active && after.Count == 0 && PaysTheRetreat(game, side, creature, energy);
        return gain
            + towards
            + (creature.Zone == Zone.Active ? 2 : 0)
            + (creature == side.Active && before.Count == 0 && nearer ? 15 : 0)
            + (freeing ? 30 : 0);
    }

    /// <summary>
    /// Whether one energy more is what the active creature lacks to retreat this turn, to a benched creature that can attack.
    /// </summary>
    private static bool PaysTheRetreat(Game game, Side side, GameCard active, GameCard energy)
    {
        var cost = Lasting.RetreatCost(game, active);
        return !side.Retreated
            && !Conditions.Holds(active)
            && active.NoRetreatTurn != game.Turn
            && Energy.Units(active.Energy) < cost
            && Energy.Units([.. active.Energy, energy]) >= cost
            && side.Bench.Any(benched => AttacksAtHand(game, benched).Any());
    }

    /// <summary>
    /// The fewest energies, at most so many, of the benched creatures whose move onto the active one pays one of its attacks that its
    /// own energy does not pay yet; none where no move does, or where it pays them all already.
    /// </summary>
    private static List<GameCard> EnergyToMove(Side side, int most)
    {
        if (side.Active is not { } active)
            return [];
        var unpaid = TurnActions.Attacks(active).Where(attack => !Energy.Pays(active.Energy, attack.Cost)).ToList();
        var benched = side.Bench.SelectMany(creature => creature.Energy).ToList();
        bool Readies(IReadOnlyList<GameCard> moved) => unpaid.Any(attack => Energy.Pays([.. active.Energy, .. moved], attack.Cost));
        return unpaid.Count == 0 ? [] : Subsets.Smallest(benched, 1, most, Readies) ?? [];
    }

    /// <summary>
    /// Whether one energy more on the creature brings the attack nearer in a way that counts: it pays a type that the cost names, or
    /// with it on every typed part is paid, so that what is left is colourless.
    /// </summary>
    private static bool BringsNearer(GameCard creature, GameCard energy, Ability attack)
    {
        var typed = attack.Cost.Where(type => type != VexlingTypes.Colorless).ToList();
        return ((EnergyCard)energy.Card).Provides.Any(units => units.Any(typed.Contains))
            || Energy.Pays([.. creature.Energy, energy], typed);
    }

    private static double FighterWorth(Game game, GameCard creature) =>
        BestDamage(game, creature, game.Sides[1 - creature.Owner].Active) * 10
        + creature.Energy.Count() * 20
        + Lasting.HitPointsLeft(game, creature);

    /// <summary>The most that the creature's affordable attacks are expected to deal to the target.</summary>
    private static double BestDamage(Game game, GameCard creature, GameCard? target) =>
        AttacksAtHand(game, creature)
            .Select(attack => AttackOdds.ExpectedDamage(game, creature, attack, target) + 1)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>
    /// The attacks that the creature's energy pays, as it stands, and that it may make when it next attacks: none while a condition
    /// holds it, or while it rests after an attack.
    /// </summary>
    internal static IEnumerable<Ability> AttacksAtHand(Game game, GameCard creature) =>
        Conditions.Holds(creature) || creature.NoAttackTurn >= game.Turn
            ? []
            : TurnActions.Attacks(creature).Where(attack => Energy.Pays(creature.Energy, attack.Cost));

    private static double TargetWorth(Game game, PickOffer offer, GameCard card)
    {
        var mine = card.Owner == offer.Player;
        return offer.Effect?.Verb switch
        {
            Verb.Heal or Verb.Cure => card.Damage + card.Conditions.Count * 10,
            Verb.Charge or Verb.Fuel => card.Zone == Zone.Active ? 2 : 1,
            Verb.MoveEnergy => card.Zone == Zone.Active ? 1 : 0,
            Verb.Recall => -card.Energy.Count() - card.Beneath.Count,
            // Best the one whose luring lets the active creature take most prizes, or else one that is stuck there.
            Verb.Lure => (
                game.Sides[offer.Player].Active is { } attacker ? 100 * Luring.Prizes(game, attacker, game.Sides[card.Owner], card) : 0
            )
                - Energy.Units(card.Energy)
                + Lasting.RetreatCost(game, card),
            Verb.Devolve => card.Beneath.Count,
            _ when mine => card.Zone == Zone.Active ? 1 : 0,
            _ => AttackOdds.FoeTargetWorth(game, card),
        };
    }

    /// <summary>What discarding a card of the hand is worth: the hand's spare cards go first, then those least worth keeping.</summary>
    private static Func<GameCard, double> DiscardWorth(Game game, Side side, IReadOnlyList<GameCard> hand)
    {
        var spares = Spares.Of(hand, energy => EnergyWorth(game, side, energy));
        return card => (spares.Contains(card) ? 100 : 0) - KeepWorth(game, side, card);
    }

    /// <summary>What an energy card would do on the creature in play where it does most.</summary>
    private static double EnergyWorth(Game game, Side side, GameCard energy) =>
        side.InPlay.Select(creature => EnergyNeed(game, side, creature, energy)).DefaultIfEmpty(0).Max();

    private static double KeepWorth(Game game, Side side, GameCard card) =>
        card.Card switch
        {
            CreatureCard { Stage: VexlingStage.Basic } => side.Bench.Count < Lasting.BenchLimit(game) ? 40 : 10,
            CreatureCard { EvolvesFrom: { } from } => side.InPlay.Any(creature => creature.Card.Name == from) ? 50 : 15,
            CreatureCard => 12,
            EnergyCard => 30,
            TrainerCard { Kind: TrainerTypes.Supporter } => 25,
            _ => 20,
        };

    /// <summary>
    /// Whether the opponent's active creature could knock the creature out in the opponent's next turn: with an attack that the
    /// energy on it pays once one more is attached, unless it is paralyzed (which lasts through that turn) or resting then. What that
    /// attack may put on a creature of the opponent's choice counts on this one, at which the opponent may aim it.
    /// </summary>
    private static bool WillBeKnockedOut(Game game, GameCard creature, Side foe) =>
        foe.Active is { } attacker
        && !attacker.Has(SpecialConditions.Paralyzed)
        && attacker.NoAttackTurn != game.Turn + 1
        && TurnActions
            .Attacks(attacker)
            .Where(attack => PaysWithOneMore(attacker, attack))
            .Any(attack => AttackOdds.LikelyKnocksOut(game, attacker, attack, creature, aimedAtTarget: true));

    /// <summary>
    /// Whether the creature's energy pays the attack's cost, or would with one energy more of a type that the cost names.
    /// </summary>
    private static bool PaysWithOneMore(GameCard creature, Ability attack) =>
        Energy.Pays(creature.Energy, attack.Cost)
        || Enumerable.Range(0, attack.Cost.Count).Any(unit => Energy.Pays(creature.Energy, [.. attack.Cost.Where((_, i) => i != unit)]));

    /// <summary>What an attack costs its own creature, in energy discarded from it and turns it may not attack.</summary>
    private static int SelfCost(Ability attack) =>
        attack.Effects.Sum(effect =>
            effect switch
            {
                { Verb: Verb.DiscardEnergy, Target: Target.Self } => effect.Amount,
                { Verb: Verb.Rest } => 1,
                _ => 0,
            }
        );
}
