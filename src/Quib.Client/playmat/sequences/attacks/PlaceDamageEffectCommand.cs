/*
 * Shows damage counters landing on one card, by one of two routes that SpecialCondition selects
 * when the command executes: UNSET leads to placeDamage, any other value to conditionDamage.
 * Whether the card is knocked out is decided once, before either route starts, and the drop onto
 * the knockout pile follows the damage effect. Log lines go through heldLog, so an enclosing
 * attack can delay them. SpecialCondition, SequenceStack and HoldsLog therefore need their values
 * before the command runs.
 */
using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// Damage counters put on a card outside a hit: placed or reflected by an ability, moved between cards, or the damage of a burn,
/// confusion or poison. It shows the effect and the number, writes the log, lets the card react, and drops a card that it knocks out.
/// </summary>
public sealed class PlaceDamageEffectCommand : Command, ISequenceStackHolder, ICompressedDelay, INonDamagingEffect, IHoldsLog
{
    private const float CompressedDelaySeconds = 0.2f;
    private const int HitPointsPerCounter = 10;

    private static readonly string defaultDamageEffect = AttackKeys.PlacedDamageEffect;

    private readonly PlaceDamageEffect message;
    private readonly PlaymatProvider provider;
    private readonly PlaymatGameModel model;

    private readonly HeldLogLines heldLog = new();

    /// <summary>
    /// Stays empty until the chosen route picks an effect, so EffectPath says nothing useful before
    /// then.
    /// </summary>
    private string effectPath = "";

    [MessageCommandConstructor]
    public PlaceDamageEffectCommand(PlaceDamageEffect message)
    {
        this.message = message;
        provider = PlaymatProvider.Find();
        // Failing here, outside a match, lets the rest of the class use the model without null
        // checks.
        model = provider.model ?? throw new InvalidOperationException("Damage is placed only in a match.");
    }

    /// <summary>Set by the sequence that stands for the damage of a condition, before the command runs.</summary>
    public SpecialConditions SpecialCondition { get; set; } = SpecialConditions.UNSET;

    public Stack<string>? SequenceStack { get; set; }

    /// <summary>
    /// Set by the attack in which the damage is placed, as thorns prick the attacker or the attack puts counters of its own: the attack
    /// writes its own line once its children have played, and the damage that answered it or followed from it comes after that line.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    public void WriteHeldLog() => heldLog.Release();

    public float CompressedDelay => CompressedDelaySeconds;

    public int Amount => message.Amount;

    public string EffectPath => effectPath;

    /// <summary>
    /// Looked up afresh on each access and usable before the command runs, as the confusion
    /// sequence does to fly the card back. The id must be one the match holds.
    /// </summary>
    public EntityComponent Destination => model.matchEntities!.All[message.DestinationID!];

    public EntityID[]? GetNonDamagingEffectTargets() => [message.DestinationID!];

    public static string getStrengthLevel(int amount) => AttackKeys.StrengthTrigger(amount);

    protected override IEnumerator execute()
    {
        var destination = Destination;
        // Compared with the hit points as they stand before any effect plays. Equality counts: 60
        // on a card with 60 left is a knockout, 50 is not. A card without hit point data counts as
        // having 0.
        var knockedOut = Amount >= (destination.Composition?.TryGetOne<HitPointsData>()?.Current ?? 0);
        if (SpecialCondition == SpecialConditions.UNSET)
        {
            var placed = placeDamage(destination);
            while (placed.MoveNext())
                yield return placed.Current;
        }
        else
        {
            var condition = conditionDamage(destination, knockedOut);
            while (condition.MoveNext())
                yield return condition.Current;
            // conditionDamage plays the drop itself; going on from here would add the card to the
            // knockout pile a second time.
            yield break;
        }

        if (knockedOut)
        {
            var drop = knockoutDrop(destination);
            while (drop.MoveNext())
                yield return drop.Current;
        }
    }

    public void logGameLog(EntityComponent entity, EntityComponent? origin)
    {
        // Whole-number division: 30 damage is logged as 3 counters, and a remainder is dropped.
        var counters = Amount / HitPointsPerCounter;
        var ability = message.AbilityName?.DisplayText;
        var log = provider.gameLog;
        // The ability's ID, not its display text, decides the wording. Without an ID, a known
        // origin gives a reflect line and an unknown one a transfer line.
        if (string.IsNullOrEmpty(message.AbilityName?.ID))
        {
            if (origin is not null)
                log.SimpleReflect(entity, origin, counters);
            else
                log.DamageTransfer(entity, counters);
        }
        else if (Amount < 1)
            log.PreventDamage(entity, ability ?? "");
        else
            log.ReflectDamage(entity, counters, ability ?? "");
    }

    public override string ToString() => $"{nameof(PlaceDamageEffectCommand)} {Amount} on {message.DestinationID} ({SpecialCondition})";

    private IEnumerator placeDamage(EntityComponent destination)
    {
        // Null when the message names no origin or the match does not hold it; logGameLog then
        // words the line without one.
        var origin = message.OriginID is { } originID ? model.matchEntities!.Find(originID) : null;
        // A zero amount gets only the no-damage effect: no log line, no number and no reaction
        // from the card.
        if (Amount != 0)
        {
            effectPath = defaultDamageEffect;
            heldLog.Write(provider.gameLog, () => logGameLog(destination, origin));
        }
        else
            effectPath = AttackKeys.NoDamageEffect;

        var effect = new EntityEffectCommand(destination, effectPath, true, true, UseMinSpecEffect.TRUE).Play();
        if (Amount != 0)
        {
            // The effect may lack an animator or a text area; each is then skipped and the effect
            // still plays.
            if (effect.Effect?.GetComponentInChildren<Animator>(includeInactive: true) is { } animator)
            {
                animator.SetTrigger(
                    destination.OwningPlayerID == model.player1Account ? AttackKeys.Player1Trigger : AttackKeys.Player2Trigger
                );
                animator.SetTrigger(getStrengthLevel(Amount));
            }
            if (effect.Effect?.GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true) is { } number)
                number.Text = Amount.ToString(CultureInfo.InvariantCulture);
            // Started before the effect is waited on, so that card and effect move together.
            react(destination);
        }

        while (effect.MoveNext())
            yield return effect.Current;
    }

    private IEnumerator conditionDamage(EntityComponent destination, bool knockedOut)
    {
        // Zero is tested first and outranks the condition: Poisoned with 0 shows the no-damage
        // effect, with 10 the poison effect. Conditions without an effect of their own share the
        // general one.
        effectPath =
            Amount == 0
                ? AttackKeys.NoDamageEffect
                : SpecialCondition switch
                {
                    SpecialConditions.Burned => AttackKeys.BurnDamageEffect,
                    SpecialConditions.Confused => AttackKeys.ConfusionDamageEffect,
                    SpecialConditions.Poisoned => AttackKeys.PoisonDamageEffect,
                    _ => AttackKeys.ConditionDamageEffect,
                };
        // Unlike placed damage, a zero amount is still logged here, and the card still reacts.
        heldLog.Write(provider.gameLog, () => provider.gameLog.SpecialConditionDamage(destination, Amount, SpecialCondition));

        var effect = new EntityEffectCommand(destination, effectPath, true, true, UseMinSpecEffect.TRUE).Play();
        react(destination);
        // The number appears when the effect's animation calls for it, or right away if the effect
        // has no such trigger.
        if (effect.Effect?.GetComponentInChildren<ShowFlyTextEvent>(includeInactive: true) is { } trigger)
        {
            while (!trigger.Triggered)
                yield return null;
        }

        var flyText = new PlacedEffectCommand(
            destination,
            PlaymatEffectTemplates.DamageNumber,
            Layer.GameplayEffects,
            UseMinSpecEffect.FALSE
        ).Play();
        if (flyText.Effect?.GetComponentInChildren<NumericFlyText>(includeInactive: true) is { } number)
        {
            number.Amount = Amount;
            number.SetStyle(number.DamageStyle);
        }

        while (effect.MoveNext())
            yield return effect.Current;
        // The drop waits for the effect but not for the number, which may still be in the air as
        // the card falls. The number is waited on last so that the command does not end before it.
        if (knockedOut)
        {
            var drop = knockoutDrop(destination);
            while (drop.MoveNext())
                yield return drop.Current;
        }
        while (flyText.MoveNext())
            yield return flyText.Current;
    }

    /// <summary>The card's reaction plays on its own; nothing waits for it.</summary>
    private void react(EntityComponent destination)
    {
        // A missing stack is created and kept. The zone tag is pushed only while the reaction is
        // built and triggered, then popped, because the sequence may share this stack with other
        // commands.
        var stack = SequenceStack ??= new();
        stack.Push(AttackKeys.ZoneTag(destination.Parent));
        var reaction = new GroupAnimatorCommand(stack, [destination]);
        reaction.StateMachine?.SetTrigger(AttackKeys.PlacedHitTrigger);
        stack.Pop();
    }

    private IEnumerator knockoutDrop(EntityComponent destination)
    {
        var fall = new EntityCurveMotionCommand(destination, AttackKeys.KnockoutFallStack()).Play();
        // The pile receives the card once the fall has started, and the command then waits for the
        // fall to end.
        provider.knockoutPile.Add(destination, kickout: true);
        while (fall.MoveNext())
            yield return fall.Current;
    }
}
