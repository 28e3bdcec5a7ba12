namespace jux.playmat;

/// <summary>The damage of poison between turns: its damage shows as poison, and the children play one after another.</summary>
public sealed class PoisonDamageSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.PoisonDamage)]
    public PoisonDamageSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        foreach (var damage in sequence.OfType<PlaceDamageEffectCommand>())
            damage.SpecialCondition = SpecialConditions.Poisoned;
    }

    protected override IEnumerator executeSequence()
    {
        foreach (var command in WrapSequence(sequence))
        {
            while (command.MoveNext())
                yield return command.Current;
        }
    }
}
