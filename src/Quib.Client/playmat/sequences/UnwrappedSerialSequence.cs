namespace jux.playmat;

/// <summary>Plays its children as they came, one after the other, after a preparation of its own.</summary>
public class UnwrappedSerialSequence(SequenceID id, string name, List<Command> sequence) : PlaymatSequenceCommand(id, name, sequence)
{
    protected virtual void preExecute() { }

    protected override IEnumerator executeSequence()
    {
        preExecute();
        return new ExecuteSerial(sequence);
    }
}
