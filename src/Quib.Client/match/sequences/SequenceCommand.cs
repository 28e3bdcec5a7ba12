using System.Text;

namespace fhw.core.match;

/// <summary>Plays one sequence from the server, whose elements it holds as child commands.</summary>
public abstract class SequenceCommand(SequenceID id, string name, List<Command> sequence) : Command, IEnumerable<BaseAttribute>
{
    private const string Indent = "  ";

    protected readonly List<Command> sequence = sequence;

    protected ReadOnlyAttributes attributes = new();

    public SequenceID ID { get; } = id;
    public string Name { get; } = name;
    public List<Command> Sequence => sequence;

    public void SetAttributes(ReadOnlyAttributes? value) => attributes = value ?? new();

    public virtual BaseAttribute GetAttribute(int key) => attributes.GetAttribute(key);

    public virtual Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => attributes.GetAttribute(definition);

    /// <summary>The tree of commands, one to a line.</summary>
    public string LogMessage() => describe(new StringBuilder(), this, "").ToString();

    // Explicit, so that a foreach over the command still steps it.
    IEnumerator<BaseAttribute> IEnumerable<BaseAttribute>.GetEnumerator() => attributes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => attributes.GetEnumerator();

    protected override IEnumerator execute() => executeSequence();

    protected abstract IEnumerator executeSequence();

    private static StringBuilder describe(StringBuilder text, Command command, string indent)
    {
        text.Append(indent).Append(command).Append('\n');
        foreach (var child in (command as SequenceCommand)?.sequence ?? [])
            describe(text, child, indent + Indent);
        return text;
    }
}
