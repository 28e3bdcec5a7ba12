namespace jux.playmat;

/// <summary>Plays a game message that came outside any sequence, or children that need nothing but their order.</summary>
public class GenericSequenceCommand(SequenceID id, string name, List<Command> sequence)
    : SequenceCommand(id, name, sequence),
        ISequenceStackHolder
{
    private const string ChildSeparator = ", ";

    private Stack<string> sequenceStack = new();

    /// <summary>The same stack object for itself and every child: nothing is copied and no name is pushed.</summary>
    public Stack<string>? SequenceStack
    {
        get => sequenceStack;
        set
        {
            sequenceStack = value ?? throw new ArgumentNullException(nameof(value));
            foreach (var child in sequence)
            {
                if (child is ISequenceStackHolder holder)
                    holder.SequenceStack = sequenceStack;
            }
        }
    }

    public override string ToString() => $"{Name} [{string.Join(ChildSeparator, sequence)}]";

    protected override IEnumerator executeSequence() => new ExecuteSerial(sequence);
}
