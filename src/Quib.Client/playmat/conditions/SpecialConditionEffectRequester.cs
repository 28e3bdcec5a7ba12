namespace jux.playmat;

/// <summary>
/// Plays the effects of sleep, confusion and paralysis over each player's active creature while it has the condition, with a paralysis of
/// its own for a creature at no hit points. A condition that is suppressed on the card's configuration shows no effect.
/// </summary>
public sealed class SpecialConditionEffectRequester : RenderRequester
{
    /// <summary>
    /// The two flags of an effect's animator: whether it comes back after being suppressed, and whether it starts afresh.
    /// </summary>
    public const string SuppressedFlag = "Resumed";
    public const string FreshFlag = "Fresh";

    /// <summary>The knockout variants of the paralysis effect carry this in their names.</summary>
    public const string KnockoutMarker = "Knockout";

    [Authored]
    public SceneObject asleepTemplate = null!;

    [Authored]
    public SceneObject confusedTemplate = null!;

    [Authored]
    public SceneObject paralyzedTemplate = null!;

    [Authored]
    public SceneObject paralyzedTemplate_Knockout_P1 = null!;

    [Authored]
    public SceneObject paralyzedTemplate_Knockout_P2 = null!;

    /// <summary>
    /// The point of the card, from its middle in its own units, over which the effects stand; it turns with the card, so that a mark
    /// keeps its place on a card that its condition turns rather than landing on what the turn brings to the middle.
    /// </summary>
    [Authored(Optional = true)]
    public Vector3 MarkSpot;

    private PlayerEffects player1Effects = null!;
    private PlayerEffects player2Effects = null!;

    public override int Layer => (int)jux.playmat.Layer.GameplayEffects;

    protected override void start() => (player1Effects, player2Effects) = (new(this), new(this));

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (CurrentMatch.Entities is not { } entities)
            return;

        place(entities.Player1Zones, player1Effects, entities, cards);
        place(entities.Player2Zones, player2Effects, entities, cards);
    }

    private void place(
        PlayerZones zones,
        PlayerEffects effects,
        MatchEntities entities,
        Dictionary<DataComposition, VisibilityConfiguration> cards
    )
    {
        if (zones.ActiveVexling is not { Children: [var active, ..] } || active.Composition is not { } card)
            effects.ClearEffects();
        else
            effects.PositionEffectsFor(card, getConfig(cards, card), entities.Player1AccountID);
    }

    /// <summary>The effects over one player's active creature.</summary>
    public sealed class PlayerEffects(SpecialConditionEffectRequester requester)
    {
        private SceneObject? asleep;
        private SceneObject? confused;
        private SceneObject? paralyzed;
        private bool suppressed;

        public void PositionEffectsFor(DataComposition data, VisibilityConfiguration config, AccountID player1)
        {
            if (data.TryGetOne<SpecialConditionsData>() is not { } conditions)
                return;
            var suppress = config.Setting<SpecialConditionsConfig>()?.Suppress == true;

            asleep = keep(asleep, conditions.IsAsleep && !suppress, requester.asleepTemplate);
            confused = keep(confused, conditions.IsConfused && !suppress, requester.confusedTemplate);

            var fainted = (data.TryGetOne<HitPointsLookup>()?.Current ?? 1) < 1;
            if (conditions.IsParalyzed && !suppress)
            {
                if (!paralyzed.StillExists())
                    paralyzed = begin(fainted ? knockoutVariant(data, player1) : requester.paralyzedTemplate, suppressed);
                else if (!paralyzed.Name.Contains(KnockoutMarker, StringComparison.Ordinal) && fainted)
                {
                    paralyzed.Destroy();
                    paralyzed = InstantiateUtil.Instantiate(knockoutVariant(data, player1), requester.Transform, true);
                    setFlags(paralyzed, resumed: true);
                }
            }
            else
                paralyzed = end(paralyzed);
            suppressed = suppress;

            standOn(asleep, config);
            standOn(paralyzed, config);
            if (confused.StillExists())
            {
                config.Transform.ApplyToTransform(confused.Transform);
                confused.Transform.Position = config.Transform.TransformPoint(requester.MarkSpot);
            }
        }

        public void ClearEffects() => (asleep, confused, paralyzed) = (end(asleep), end(confused), end(paralyzed));

        private void standOn(SceneObject? effect, VisibilityConfiguration config)
        {
            if (effect.StillExists())
                (effect.Transform.Position, effect.Transform.LocalScale) = (
                    config.Transform.TransformPoint(requester.MarkSpot),
                    config.Transform.Scale
                );
        }

        private SceneObject? keep(SceneObject? effect, bool wanted, SceneObject template) =>
            wanted
                ? effect.StillExists()
                    ? effect
                    : begin(template, suppressed)
                : end(effect);

        // An effect that comes back after being suppressed starts in its other state and without its sound.
        private SceneObject begin(SceneObject template, bool resumed)
        {
            var effect = InstantiateUtil.Instantiate(template, requester.Transform, true);
            setFlags(effect, resumed);
            if (effect.GetComponentInChildren<PlayAudio>(includeInactive: true) is { } sound)
                sound.Enabled = !resumed;
            return effect;
        }

        private static void setFlags(SceneObject effect, bool resumed)
        {
            if (effect.GetComponentInChildren<Animator>() is not { } animator)
                return;
            animator.SetBool(SuppressedFlag, resumed);
            animator.SetBool(FreshFlag, !resumed);
        }

        private SceneObject knockoutVariant(DataComposition data, AccountID player1) =>
            data.TryGetOne<EntityComponent>()?.OwningPlayerID == player1
                ? requester.paralyzedTemplate_Knockout_P1
                : requester.paralyzedTemplate_Knockout_P2;

        private static SceneObject? end(SceneObject? effect)
        {
            effect.OrNull()?.Destroy();
            return null;
        }
    }
}
