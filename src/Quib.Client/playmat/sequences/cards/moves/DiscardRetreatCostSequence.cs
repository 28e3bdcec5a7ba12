namespace jux.playmat;

/// <summary>The energy paid to retreat goes to the discard pile, one card after the other.</summary>
[method: SequenceCommandConstructor(SequenceNames.DiscardRetreatCost)]
public sealed class DiscardRetreatCostSequence(SequenceID id, string name, List<Command> sequence)
    : SerialPlaymatSequence(id, name, sequence);
