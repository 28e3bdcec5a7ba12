namespace jux.playmat;

/// <summary>
/// The damage that a special condition deals between turns: its placed damage shows as that condition's, and the commands play one
/// after another.
/// </summary>
public abstract class ConditionDamageSequence : SerialPlaymatSequence
{
    protected ConditionDamageSequence(SequenceID id, string name, List<Command> sequence, SpecialConditions condition)
        : base(id, name, sequence)
    {
        foreach (var damage in sequence.OfType<PlaceDamageEffectCommand>())
            damage.SpecialCondition = condition;
    }
}

/// <summary>Burn damage between turns.</summary>
[method: SequenceCommandConstructor(SequenceNames.BurnDamage)]
public sealed class BurnDamageSequence(SequenceID id, string name, List<Command> sequence)
    : ConditionDamageSequence(id, name, sequence, SpecialConditions.Burned);

/// <summary>Poison damage between turns.</summary>
[method: SequenceCommandConstructor(SequenceNames.PoisonDamage)]
public sealed class PoisonDamageSequence(SequenceID id, string name, List<Command> sequence)
    : ConditionDamageSequence(id, name, sequence, SpecialConditions.Poisoned);
