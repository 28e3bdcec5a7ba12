namespace jux.playmat;

/// <summary>Wraps its children and plays them one after the other, each to its end.</summary>
public class SerialPlaymatSequence(SequenceID id, string name, List<Command> sequence) : PlaymatSequenceCommand(id, name, sequence)
{
    protected override IEnumerator executeSequence()
    {
        using var children = WrapSequence(sequence).GetEnumerator();
        while (children.MoveNext())
        {
            foreach (var step in children.Current)
                yield return step;
        }
    }
}
