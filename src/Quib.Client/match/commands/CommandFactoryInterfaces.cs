namespace fhw.core.match;

/// <summary>Makes the command that plays a message.</summary>
public interface IMessageToCommandFactory
{
    Command? Create(object message);
}

/// <summary>Makes the command that plays a sequence: the one registered for its name, or a generic one.</summary>
public interface ISequenceToCommandFactory
{
    SequenceCommand? Create(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence, bool isRoot);

    SequenceCommand Generic(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence);
}
