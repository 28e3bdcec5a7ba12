namespace jux.playmat;

/// <summary>
/// Turns the cards of its play area for their special conditions: asleep
/// a quarter to the left, paralyzed to the right, confused upside down.
/// </summary>
public sealed class StatusEffectArea : RenderRequester
{
    public static readonly Quaternion SleepRotation = Quaternion.Euler(0f, -90f, 0f);
    public static readonly Quaternion ParalyzedRotation = Quaternion.Euler(0f, 90f, 0f);
    public static readonly Quaternion ConfusedRotation = Quaternion.Euler(0f, 180f, 0f);

    private EntityPlayArea playArea = null!;
    private KnockoutArea? knockouts;

    public override int Layer => (int)jux.playmat.Layer.StatusEffects;

    protected override void start()
    {
        playArea = this.GetComponentOrThrow<EntityPlayArea>();
        // The knockout area lies on an object of its own, which no look-up by tag reaches: the board's provider holds it.
        knockouts = DataProvider.Get(out PlaymatProvider? provider) ? provider.knockoutPile : null;
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var entities = playArea.AllEntities;
        for (var index = 0; index < entities.Count; index++)
        {
            var entity = entities[index];
            if (entity.Composition is not { } card || card.TryGetOne<SpecialConditionsData>() is not { } conditions)
                continue;
            var config = getConfig(cards, card);
            if (!config.Show)
                continue;

            if (config.Setting<AnimatorConfig>() is { } animator)
                (animator.Burned, animator.Poisoned) = (conditions.IsBurned, conditions.IsPoisoned);
            // A knocked-out card keeps its tokens but lies as the knockout lays it.
            if (knockouts?.Contains(entity) == true)
                continue;
            var turned = config.Setting<SpecialConditionsConfig>();
            turned?.Place = config.Transform;
            if (conditions.ConditionSet.Count == 0)
                continue;

            // Only the first turn that applies: a card both asleep and confused lies as if only asleep.
            var turn =
                conditions.IsAsleep ? SleepRotation
                : conditions.IsParalyzed ? ParalyzedRotation
                : conditions.IsConfused ? ConfusedRotation
                : Quaternion.Identity;
            config.Transform = config.Transform with { Rotation = config.Transform.Rotation * turn };
            turned?.Turn = turn;
        }
    }
}
