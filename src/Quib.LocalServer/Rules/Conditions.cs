namespace Quib.LocalServer.Rules;

/// <summary>
/// Gives and takes special conditions. Asleep, confused and paralyzed replace one another; poison and burns stay beside them.
/// </summary>
internal static class Conditions
{
    private static readonly SpecialConditions[] Turning =
    [
        SpecialConditions.Asleep,
        SpecialConditions.Confused,
        SpecialConditions.Paralyzed,
    ];

    public static void Add(Game game, GameCard creature, SpecialConditions condition)
    {
        if (!creature.InPlay || creature.Has(condition) || Lasting.Any(game, creature, Verb.Immune))
            return;
        if (Turning.Contains(condition))
        {
            foreach (var other in Turning.Where(creature.Has))
                Remove(game, creature, other);
        }
        game.Begin(SequenceNames.AddSpecialCondition, (SequenceDataKeys.ConditionTarget, creature));
        game.SetConditions(creature, [.. creature.Conditions, condition]);
        game.End(SequenceNames.AddSpecialCondition);
    }

    public static void Remove(Game game, GameCard creature, SpecialConditions condition)
    {
        if (!creature.Has(condition))
            return;
        game.Begin(SequenceNames.RemoveSpecialCondition, (SequenceDataKeys.ConditionTarget, creature));
        game.SetConditions(creature, creature.Conditions.Where(other => other != condition));
        game.End(SequenceNames.RemoveSpecialCondition);
    }

    /// <summary>One condition at a time, so that each removal is shown.</summary>
    public static void Clear(Game game, GameCard creature)
    {
        foreach (var condition in creature.Conditions.ToList())
            Remove(game, creature, condition);
    }

    /// <summary>Asleep and paralyzed creatures can neither attack nor retreat.</summary>
    public static bool Holds(GameCard creature) => creature.Has(SpecialConditions.Asleep) || creature.Has(SpecialConditions.Paralyzed);
}
