namespace Quib.LocalServer.Rules;

/// <summary>The lasting effects on a creature: its own, those of the cards on it and those of the stadium.</summary>
public static class Lasting
{
    public const int DefaultBenchSize = Game.BenchSize;

    public static int Sum(Game game, GameCard creature, Verb verb) => Effects(game, creature, verb).Sum(effect => effect.Amount);

    public static bool Any(Game game, GameCard creature, Verb verb) => Effects(game, creature, verb).Any();

    public static int MaxHitPoints(Game game, GameCard creature) =>
        (creature.Creature?.HitPoints ?? 0) + Sum(game, creature, Verb.Vitality);

    public static int HitPointsLeft(Game game, GameCard creature) => Math.Max(0, MaxHitPoints(game, creature) - creature.Damage);

    public static int RetreatCost(Game game, GameCard creature) =>
        Math.Max(0, (creature.Creature?.RetreatCost ?? 0) - Sum(game, creature, Verb.Swift));

    public static int BenchLimit(Game game) =>
        game.Stadium?.Card.Abilities.SelectMany(ability => ability.Effects).FirstOrDefault(effect => effect.Verb == Verb.BenchSize)
            is { } size
            ? size.Amount
            : DefaultBenchSize;

    /// <summary>
    /// What an attack has laid on a creature in play for a turn and that still holds, as kinds of the players' status window: a
    /// shield against damage, a turn without attacking, a turn without retreating. A card out of play has none.
    /// </summary>
    public static IReadOnlyList<VisualizationTypes> ForATurn(Game game, GameCard creature)
    {
        if (!creature.InPlay)
            return [];
        var kinds = new List<VisualizationTypes>();
        if (creature.GuardTurn >= game.Turn)
            kinds.Add(VisualizationTypes.DamageTakenReduced);
        if (creature.NoAttackTurn >= game.Turn)
            kinds.Add(VisualizationTypes.CannotAttack);
        if (creature.NoRetreatTurn >= game.Turn)
            kinds.Add(VisualizationTypes.CannotRetreat);
        return kinds;
    }

    /// <summary>The cards whose abilities the creature has: its own, and for one that keeps them, those beneath it.</summary>
    public static IEnumerable<Card> AbilityHolders(GameCard creature) =>
        creature.Creature?.Stage == VexlingStage.Drask
            ? creature.Beneath.Where(card => card.Card is CreatureCard).Select(card => card.Card).Prepend(creature.Card)
            : [creature.Card];

    /// <summary>
    /// The first of the abilities that give the creature a lasting effect of <paramref name="verb"/>, with the card that holds it.
    /// </summary>
    public static (Card Holder, Ability Ability)? FirstSource(Game game, GameCard creature, Verb verb) =>
        Sources(game, creature).FirstOrDefault(source => source.Effect.Verb == verb) is { Holder: not null } found
            ? (found.Holder, found.Ability)
            : null;

    private static IEnumerable<Effect> Effects(Game game, GameCard creature, Verb verb) =>
        Sources(game, creature).Where(source => source.Effect.Verb == verb).Select(source => source.Effect);

    private static IEnumerable<(Card Holder, Ability Ability, Effect Effect)> Sources(Game game, GameCard creature)
    {
        var own = AbilityHolders(creature)
            .SelectMany(card => card.Abilities.Select(ability => (card, ability)))
            .Where(held => held.ability.Kind is AbilityKind.Body or AbilityKind.Trait);
        var carried = creature
            .Attached.SelectMany(card => card.Card.Abilities.Select(ability => (card: card.Card, ability)))
            .Where(held => held.ability.Kind == AbilityKind.Attached);
        var stadium = game.Stadium is { } place
            ? place.Card.Abilities.Where(ability => ability.Kind == AbilityKind.Stadium).Select(ability => (card: place.Card, ability))
            : [];
        var type = creature.Creature?.Type;
        return own.Concat(carried)
            .SelectMany(held => held.ability.Effects.Select(effect => (held.card, held.ability, effect)))
            .Concat(
                stadium
                    .SelectMany(held => held.ability.Effects.Select(effect => (held.card, held.ability, effect)))
                    .Where(held => held.effect.OnlyType is null || held.effect.OnlyType == type)
            );
    }
}
