namespace jux.playmat;

/// <summary>Plays its children one after another, each exactly as it would play on its own.</summary>
public sealed class SerialSequenceCommand : GenericSequenceCommand
{
    private const string ChildSeparator = ", ";

    [SequenceCommandConstructor(SequenceNames.SerialSequence)]
    public SerialSequenceCommand(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => children = sequence;

    private readonly List<Command> children;

    public override string ToString() => $"Serial [{string.Join(ChildSeparator, children)}]";

    protected override IEnumerator executeSequence()
    {
        foreach (var child in children)
        {
            while (child.MoveNext())
                yield return child.Current;
        }
    }
}
