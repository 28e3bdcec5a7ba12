using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Coins are flipped over cards at once and then what they decided plays: first the flips, one a frame apart, then the attack groups
/// together, then the hits together, then everything else one after the other. The coins stay on their cards until the next such
/// flips, unless the sequence asks for them to go as they land.
/// </summary>
public sealed class SimultaneousFlipThenActionSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.SimultaneousFlipThenAction)]
    public SimultaneousFlipThenActionSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) { }

    /// <summary>Takes away the coins that earlier flips left on the board, once the last of them has landed.</summary>
    public static IEnumerator ClearTempEffectsIfNeeded(PlaymatProvider playmatProvider)
    {
        var effects = playmatProvider.TemporaryEffectDisplayObjects;
        if (effects is null)
            yield break;

        JuxCoinEffect? coin = null;
        foreach (var effect in effects.Where(effect => effect.Exists()))
        {
            effect.GetComponentInChildren<Animator>()?.SetBool(CoinFlipEffectCommand.KeepEffectParameter, false);
            coin ??= effect.GetComponentInChildren<JuxCoinEffect>();
        }
        while (coin.Exists() && coin.Flipping)
            yield return null;
        foreach (var effect in effects.Where(effect => effect.Exists()))
            effect.Destroy();
        effects.Clear();
    }

    protected override IEnumerator executeSequence()
    {
        yield return ClearTempEffectsIfNeeded(provider);

        var flips = new List<MultipleCoinFlipEffectCommand>();
        var attackGroups = new List<AttackGroupCommand>();
        var attackEffects = new List<AttackEffectCommand>();
        var others = new List<Command>();
        var destroyCoins = StringData.ContainsKey(SequenceDataKeys.DestroyCoinsOnCompletion);
        foreach (var child in sequence)
        {
            switch (child)
            {
                case MultipleCoinFlipEffectCommand flip:
                    flip.SetCreateTemporaryEffect(true);
                    flip.DestroyEffectOnCompletion = destroyCoins;
                    flips.Add(flip);
                    break;
                case AttackEffectCommand hit:
                    attackEffects.Add(hit);
                    break;
                case AttackGroupCommand group:
                    attackGroups.Add(group);
                    break;
                default:
                    others.Add(child);
                    break;
            }
        }

        if (StringData.ContainsKey(SequenceDataKeys.MoveAbilityCard) && provider.abilitySelectArea.ShownEntity() is { } stepping)
        {
            var aside = new EntityCurveMotionCommand(
                stepping,
                new Stack<string>([
                    string.Format(
                        CultureInfo.InvariantCulture,
                        PathTags.FromLocationTagFormat,
                        CurveMotionProvider.GetLocationNameFor(stepping)
                    ),
                    MoveToTargetSelectAreaCommand.IntoTargetSelectTag,
                ])
            ).Play();
            provider.targetSelectArea.SetDisplayedEntity(stepping.Composition);
            provider.abilitySelectArea.SetDisplayedEntity(null);
            foreach (var step in aside)
                yield return step;
        }

        // The coins start a frame apart, so that they do not spin in step.
        for (var i = 0; i < flips.Count; i++)
        {
            if (i > 0)
                yield return null;
            startOnExecutor(flips[i]);
        }
        foreach (var step in waitForAll(flips))
            yield return step;

        foreach (var group in attackGroups)
            startOnExecutor(group);
        foreach (var step in waitForAll(attackGroups))
            yield return step;

        foreach (var hit in attackEffects)
            startOnExecutor(hit);
        foreach (var step in waitForAll(attackEffects))
            yield return step;

        foreach (var other in others)
        {
            foreach (var step in other)
                yield return step;
        }
    }

    private static IEnumerable<object?> waitForAll(IEnumerable<Command> commands)
    {
        foreach (var command in commands)
        {
            while (!command.Completed)
                yield return null;
        }
    }

    // A child that another command has already started is only waited for.
    private static void startOnExecutor(Command command)
    {
        if (!command.Started)
            command.Execute();
    }
}
