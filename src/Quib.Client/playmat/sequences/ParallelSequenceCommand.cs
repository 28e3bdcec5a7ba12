namespace jux.playmat;

/// <summary>Starts all its children at once, each as a routine of its own, and ends when the last of them has.</summary>
public sealed class ParallelSequenceCommand : GenericSequenceCommand
{
    private const string ChildSeparator = ", ";

    [SequenceCommandConstructor(SequenceNames.ParallelSequence)]
    public ParallelSequenceCommand(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => children = sequence;

    private readonly List<Command> children;

    public override string ToString() => $"Parallel [{string.Join(ChildSeparator, children)}]";

    protected override IEnumerator executeSequence()
    {
        foreach (var child in children)
            child.Execute();
        foreach (var child in children)
        {
            while (!child.Completed)
                yield return null;
        }
    }
}
