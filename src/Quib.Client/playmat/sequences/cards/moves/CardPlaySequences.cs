namespace jux.playmat;

// Sequences of cards put into play that show nothing of their own: their names on the stack choose their children's paths, and their
// children play unwrapped, one after the other, so that an energy played inside them slides like any other card.

/// <summary>The first creatures put into play.</summary>
[method: SequenceCommandConstructor(SequenceNames.InitialPick)]
public sealed class InitialPickSequence(SequenceID id, string name, List<Command> sequence) : UnwrappedSerialSequence(id, name, sequence);

/// <summary>A creature played to the active spot.</summary>
[method: SequenceCommandConstructor(SequenceNames.PlayActive)]
public sealed class PlayActiveSequence(SequenceID id, string name, List<Command> sequence) : UnwrappedSerialSequence(id, name, sequence);

/// <summary>An energy card played.</summary>
[method: SequenceCommandConstructor(SequenceNames.PlayEnergy)]
public sealed class PlayEnergySequence(SequenceID id, string name, List<Command> sequence) : UnwrappedSerialSequence(id, name, sequence);

/// <summary>A tool played.</summary>
[method: SequenceCommandConstructor(SequenceNames.PlayTool)]
public sealed class PlayToolSequence(SequenceID id, string name, List<Command> sequence) : UnwrappedSerialSequence(id, name, sequence);

/// <summary>A stadium card presented.</summary>
[method: SequenceCommandConstructor(SequenceNames.StadiumPresent)]
public sealed class StadiumPresentSequence(SequenceID id, string name, List<Command> sequence)
    : UnwrappedSerialSequence(id, name, sequence);

/// <summary>A trainer card presented.</summary>
[method: SequenceCommandConstructor(SequenceNames.TrainerPresent)]
public sealed class TrainerPresentSequence(SequenceID id, string name, List<Command> sequence)
    : UnwrappedSerialSequence(id, name, sequence);
