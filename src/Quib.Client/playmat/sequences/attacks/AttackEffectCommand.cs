/*
 * Turns one attack message into a hit on the damaged card. Play builds and starts the visuals
 * once, through showHit, and the coroutine in execute then steps them in order: number, hit
 * effect, card reaction and, on a knockout, the removal of the card. Either may come first, since
 * execute calls Play itself and Play starts the command when nothing has. Both share the effect
 * fields and the knockout flag that showHit fills; a non-damaging hit leaves them unset, so the
 * coroutine ends almost at once.
 */
using static jux.cards.CardConstants;

namespace jux.playmat;

/// <summary>
/// One hit of an attack: the hit effect on the damaged card, the rising number with its rider, the card's reaction scaled to the
/// damage, and the knockout marking and fall when the hit is enough to knock the card out.
/// </summary>
public sealed class AttackEffectCommand : Command, ISequenceStackHolder, ICompressedDelay, INonDamagingEffect
{
    private const float CompressedDelaySeconds = 0.05f;
    private const int BenchVariantCount = 4;

    /// <summary>
    /// Read once, when Play shows the hit, so it must be set before that. The number and the card's
    /// reaction still play.
    /// </summary>
    public bool suppressHitEffect;

    private readonly PlaymatGameModel model;
    private readonly EntityID? attacker;
    private readonly EntityID? defender;
    private readonly List<string> damageTypes;
    private readonly LocalizableText? attackName;
    private readonly int damageModification;
    private readonly InteractionVisualizations visualType;
    private readonly bool weaknessTriggered;
    private readonly bool resistanceTriggered;

    private GroupAnimatorCommand? groupAnimator;
    private PlacedEffectCommand? hitEffect;
    private PlacedEffectCommand? flyTextEffect;
    private ShowFlyTextEvent? flyTextTrigger;
    private bool played;
    private bool knockedOut;

    [MessageCommandConstructor]
    public AttackEffectCommand(QuibAttackEffect message)
    {
        model = PlaymatProvider.Find().model ?? throw new InvalidOperationException("An attack is shown only in a match.");
        attacker = message.DamageSource;
        defender = message.EntityID;
        damageTypes = message.DamageType;
        attackName = message.AttackName;
        Amount = message.DamageAmount;
        damageModification = message.DamageModification;
        visualType = message.VisualType;
        weaknessTriggered = message.WeaknessTriggered;
        resistanceTriggered = message.ResistanceTrigger;
    }

    public Stack<string>? SequenceStack { get; set; }

    public float CompressedDelay => CompressedDelaySeconds;

    /// <summary>The damaged card.</summary>
    public EntityID? EntityID => defender;

    public EntityID? DamageSource => attacker;

    public int Amount { get; }

    /// <summary>
    /// Takes the last entry of the list: Fire, Water gives Water. An empty list gives the default
    /// type.
    /// </summary>
    public string FirstDamageType => damageTypes.Count > 0 ? damageTypes[^1] : AttackKeys.DefaultDamageType;

    public string Name => attackName?.DisplayText ?? "";

    public bool NonDamaging => visualType == InteractionVisualizations.NonDamagingAction;

    /// <summary>
    /// False until Play has run, and it stays false for a non-damaging hit.
    /// </summary>
    public bool KnockedOut => knockedOut;

    public EntityID[]? GetNonDamagingEffectTargets() => NonDamaging && defender is not null ? [defender] : null;

    /// <summary>The hit effect's path for a type name and an amount: the typed path, or the plain one without a type.</summary>
    public static string HitEffectPath(string? damageType, int amount) =>
        damageType is null ? AttackKeys.DefaultHitEffect : EffectRequester.TypedEffectPath(damageType, AttackKeys.StrengthSuffix(amount));

    /// <summary>Shows the hit once, and hands the rest to the executor unless a parent already steps the command.</summary>
    public void Play()
    {
        if (played)
            return;
        // Set before the command is handed to the executor, because execute calls Play again and
        // must find the work done.
        played = true;

        // The defender must name an entity of the match even for a non-damaging hit, as the lookup
        // comes before that check.
        var entity = model.matchEntities!.All[defender!];
        var onBench = EntityUtil.IsBench(entity.Parent);
        var stack = SequenceStack ??= new();
        // The tags stay on the stack only while showHit builds the animator from it. WrapSequence
        // gives its children the sequence's own stack, not a copy, so a tag left behind would
        // reach the siblings too.
        stack.Push(AttackKeys.ZoneTag(entity.Parent));
        if (onBench)
            stack.Push(AttackKeys.BenchVariantPrefix + RandomSource.Shared.Range(1, BenchVariantCount + 1));

        if (!NonDamaging)
            showHit(entity, stack);

        if (onBench)
            stack.Pop();
        stack.Pop();

        if (!Started)
            CommandUtil.Execute(this);
    }

    protected override IEnumerator execute()
    {
        Play();

        // Without an effect that carries a trigger the number shows at once; otherwise the
        // effect's own trigger picks the moment, and the command waits for it frame by frame.
        if (hitEffect is null || flyTextTrigger is null)
            PlayDamageFlyText();
        else
        {
            while (!flyTextTrigger.Triggered)
                yield return null;
            PlayDamageFlyText();
        }

        if (hitEffect is not null)
        {
            while (hitEffect.MoveNext())
                yield return hitEffect.Current;
        }
        // Only a non-damaging hit has no animator, and it cannot have knocked the card out.
        if (groupAnimator is null)
            yield break;
        while (groupAnimator.MoveNext())
            yield return groupAnimator.Current;

        if (!knockedOut)
            yield break;

        var provider = PlaymatProvider.Find();
        var entity = model.matchEntities!.All[defender!];
        // Only the active card of player1Account gets the fall; any other knocked out card goes
        // straight to the pile.
        if (entity.OwningPlayerID != model.player1Account || !EntityUtil.IsActiveVexling(entity))
        {
            provider.knockoutPile.Add(entity, kickout: true);
            yield break;
        }

        var fall = new EntityCurveMotionCommand(entity, AttackKeys.KnockoutFallStack()).Play();
        // The fall is already playing when the pile kicks the card out, and the command ends only
        // once the fall has.
        provider.knockoutPile.Add(entity, kickout: true);
        while (fall.MoveNext())
            yield return fall.Current;
    }

    public void PlayDamageFlyText()
    {
        if (flyTextEffect is null)
            return;
        flyTextEffect.Play();
        // The number can be filled in only after Play, when the effect's object is looked up.
        // Without one, the amount and rider are skipped.
        if (flyTextEffect.Effect?.GetComponentInChildren<NumericFlyText>(includeInactive: true) is not { } flyText)
            return;
        flyText.Amount = Amount;
        flyText.SetStyle(flyText.DamageStyle);
        SetDamageMod(flyText);
    }

    /// <summary>Weakness over resistance over a raised or lowered amount; nothing when none applies.</summary>
    public void SetDamageMod(NumericFlyText flyText)
    {
        // Only one rider shows: a weakness hit with a modification of 20 shows the weakness rider
        // alone.
        if (weaknessTriggered)
            flyText.SetRider(L.LT(AttackKeys.WeaknessRider) ?? "", flyText.DamageStyle);
        else if (resistanceTriggered)
            flyText.SetRider(L.LT(AttackKeys.ResistanceRider) ?? "", flyText.HealStyle);
        else if (damageModification > 0)
            flyText.SetRider(L.LT(AttackKeys.DamageIncreaseRider) ?? "", flyText.DamageIncreaseStyle);
        else if (damageModification < 0)
            flyText.SetRider(L.LT(AttackKeys.DamageDecreaseRider) ?? "", flyText.DamageDecreaseStyle);
    }

    public override string ToString() => $"{nameof(AttackEffectCommand)} {Name} {Amount} on {defender}";

    private void showHit(EntityComponent entity, Stack<string> stack)
    {
        // Current must still be the value before this hit: with 60 left, 60 knocks out and 50 does
        // not. A card without hit points counts as having 0.
        knockedOut = Amount >= (entity.Composition?.TryGetOne<HitPointsData>()?.Current ?? 0);
        var path = HitEffectPath(damageTypes.Count > 0 ? FirstDamageType : null, Amount);
        if (!suppressHitEffect)
        {
            hitEffect = new PlacedEffectCommand(entity, path, Layer.GameplayEffects, UseMinSpecEffect.TRUE).Play();
            flyTextTrigger = hitEffect.Effect?.GetComponentInChildren<ShowFlyTextEvent>(includeInactive: true);
        }
        flyTextEffect = new PlacedEffectCommand(entity, PlaymatEffectTemplates.DamageNumber, Layer.GameplayEffects, UseMinSpecEffect.FALSE);
        groupAnimator = new GroupAnimatorCommand(stack, [entity]);

        if (!knockedOut)
        {
            groupAnimator.StateMachine?.SetTrigger(AttackKeys.StrengthTrigger(Amount));
            return;
        }

        if (entity.Composition?.TryGetOne<SpecialConditionsData>()?.ConditionSet is { } conditions)
        {
            // The first match wins, so a card both asleep and confused gets the asleep trigger. It
            // is set in addition to the general knockout trigger, and before it.
            var conditionTrigger =
                conditions.Contains(SpecialConditions.Asleep) ? AttackKeys.AsleepKnockoutTrigger
                : conditions.Contains(SpecialConditions.Paralyzed) ? AttackKeys.ParalyzedKnockoutTrigger
                : conditions.Contains(SpecialConditions.Confused) ? AttackKeys.ConfusedKnockoutTrigger
                : null;
            if (conditionTrigger is not null)
                groupAnimator.StateMachine?.SetTrigger(conditionTrigger);
        }
        groupAnimator.StateMachine?.SetTrigger(AttackKeys.KnockoutTrigger);
        // Marks the card as soon as the hit shows, so that sequences asking the pile, as
        // AddSpecialConditionSequence does, can know of the knockout while the effects still play.
        // The kickout follows at the end of execute.
        PlaymatProvider.Find().knockoutPile.Add(entity, kickout: false);
    }
}
