namespace jux.playmat;

/// <summary>Burn damage between turns: its placed damage shows as burn damage, one command after the other.</summary>
public sealed class BurnDamageSequence : PlaymatSequenceCommand
{
    [SequenceCommandConstructor(SequenceNames.BurnDamage)]
    public BurnDamageSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence)
    {
        foreach (var damage in sequence.OfType<PlaceDamageEffectCommand>())
            damage.SpecialCondition = SpecialConditions.Burned;
    }

    protected override IEnumerator executeSequence() => new ExecuteSerial(WrapSequence(sequence));
}
