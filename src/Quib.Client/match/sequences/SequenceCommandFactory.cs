namespace fhw.core.match;

/// <summary>
/// Turns a complete element into its command tree: messages become their commands, nested sequences the commands of their names.
/// </summary>
public sealed class SequenceCommandFactory(ISequenceToCommandFactory sequenceFactory, IMessageToCommandFactory messageFactory)
{
    /// <summary>The name of the sequence that plays one message on its own.</summary>
    public const string SingleMessageName = "SingleMessage";

    public bool WarnOnCollapse { get; set; }
    public bool WarnOnGenericSequence { get; set; }

    public Command GetCommand(SequenceElement element)
    {
        if (!element.IsSequence)
            return sequenceFactory.Generic(SequenceMessage.None, SingleMessageName, new(), [messageCommand(element.AsMessage())]);

        var sequence = element.AsSequence();
        var children = childrenOf(sequence);
        if (sequenceFactory.Create(sequence.SequenceID, sequence.Name, sequence.Attributes, children, isRoot: true) is { } named)
            return named;

        if (WarnOnGenericSequence)
            Log.Warning($"The sequence {sequence.Name} has no command of its own and plays one element after the other.");
        return sequenceFactory.Generic(sequence.SequenceID, sequence.Name, sequence.Attributes, children);
    }

    private List<Command> childrenOf(MatchSequence sequence)
    {
        var children = new List<Command>(sequence.Count);
        foreach (var element in sequence)
        {
            if (!element.IsSequence)
            {
                children.Add(messageCommand(element.AsMessage()));
                continue;
            }

            var nested = element.AsSequence();
            var grandchildren = childrenOf(nested);
            if (sequenceFactory.Create(nested.SequenceID, nested.Name, nested.Attributes, grandchildren, isRoot: false) is { } command)
            {
                children.Add(command);
                continue;
            }

            // A nested sequence without a command of its own dissolves into its parent.
            if (WarnOnCollapse)
                Log.Warning($"The nested sequence {nested.Name} has no command and dissolves into its parent.");
            children.AddRange(grandchildren);
        }
        return children;
    }

    private Command messageCommand(IGameMessage? message)
    {
        if (message is null)
            Log.Info("A sequence holds an empty element.");
        return messageFactory.Create(message!) ?? new Noop();
    }
}
