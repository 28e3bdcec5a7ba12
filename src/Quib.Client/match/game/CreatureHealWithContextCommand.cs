namespace fhw.core.match;

/// <summary>
/// Creatures are healed: each gets the log line, a heal effect and, once the effect says so, a rising number in the heal colour.
/// A card that the heal saves leaves the knockout area, and an active one goes back to its place first.
/// </summary>
public sealed class CreatureHealWithContextCommand : Command, ICompressedDelay, INonDamagingEffect, IHoldsLog
{
    private const float CompressedDelaySeconds = 0.1f;
    private const float SecondsBetweenTargets = 0.2f;

    private readonly CreatureHealWithContextEvent message;
    private readonly PlaymatProvider provider;
    private readonly PlaymatGameModel model;

    [MessageCommandConstructor]
    public CreatureHealWithContextCommand(CreatureHealWithContextEvent message)
    {
        this.message = message;
        provider = PlaymatProvider.Find();
        model = provider.model ?? throw new InvalidOperationException("Creatures are healed only in a match.");
    }

    public IReadOnlyList<EntityID> Targets => message.Targets;

    public float CompressedDelay => CompressedDelaySeconds;

    /// <summary>
    /// Set by the attack that heals: the attack writes its own line once its children have played, and the heal's lines follow it
    /// there rather than standing before the attack that brought them.
    /// </summary>
    public bool HoldsLog
    {
        get => heldLog.Holding;
        set => heldLog.Holding = value;
    }

    private readonly HeldLogLines heldLog = new();

    public void WriteHeldLog() => heldLog.Release();

    public EntityID[]? GetNonDamagingEffectTargets() => [.. message.Targets];

    protected override IEnumerator execute()
    {
        var entities = model.matchEntities ?? throw new InvalidOperationException("The match has no entities to heal.");
        var targets = message.Targets.Select(id => entities.All[id]).ToList();
        var heals = new List<PlacedEffectCommand>();
        foreach (var target in targets)
        {
            heldLog.Write(provider.gameLog, () => provider.gameLog.Heal(target, message.Amount, message.AbilityTitle?.DisplayText));
            heals.Add(
                new PlacedEffectCommand(target, PlaymatEffectTemplates.MinSpecHeal, Layer.GameplayEffects, UseMinSpecEffect.FALSE).Play()
            );
            yield return new WaitForSeconds(SecondsBetweenTargets);
        }

        var numbers = new List<PlacedEffectCommand>();
        foreach (var heal in heals)
        {
            if (heal.Effect?.GetComponentInChildren<ShowFlyTextEvent>(includeInactive: true) is { } trigger)
            {
                while (!trigger.Triggered)
                    yield return null;
            }

            var number = new PlacedEffectCommand(heal.Transform, PlaymatEffectTemplates.DamageNumber, UseMinSpecEffect.FALSE).Play();
            if (number.Effect?.GetComponentInChildren<NumericFlyText>(includeInactive: true) is { } text)
            {
                text.Amount = message.Amount;
                text.SetStyle(text.HealStyle);
            }
            numbers.Add(number);
        }

        foreach (var effect in heals.Concat(numbers))
        {
            while (effect.MoveNext())
                yield return effect.Current;
        }

        foreach (var target in targets)
        {
            var saved = (target.Composition?.TryGetOne<HitPointsData>()?.Current ?? 0) + message.Amount > 0;
            if (!saved)
                continue;
            var setDown = provider.knockoutPile.SetDown(target);
            while (setDown.MoveNext())
                yield return setDown.Current;
        }
    }
}
