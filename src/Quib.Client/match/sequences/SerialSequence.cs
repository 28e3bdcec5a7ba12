namespace fhw.core.match;

/// <summary>Plays its children one after the other, losing no frame between them.</summary>
public class SerialSequence(SequenceID id, string name, List<Command> sequence) : SequenceCommand(id, name, sequence)
{
    protected override IEnumerator executeSequence()
    {
        preExecute();
        foreach (var child in sequence)
        {
            while (child.MoveNext())
                yield return child.Current;
        }
    }

    protected virtual void preExecute() { }
}
