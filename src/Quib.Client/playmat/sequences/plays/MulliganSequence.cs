namespace jux.playmat;

/// <summary>A redeal: after each child the playback holds while a reveal window that a child opened is still open.</summary>
public sealed class MulliganSequence : PlaymatSequenceCommand
{
    private readonly PlaymatGameModel playmatModel;

    [SequenceCommandConstructor(SequenceNames.Mulligan)]
    public MulliganSequence(SequenceID id, string name, List<Command> sequence)
        : base(id, name, sequence) => playmatModel = provider.model!;

    protected override IEnumerator executeSequence()
    {
        foreach (var child in sequence)
        {
            while (child.MoveNext())
                yield return child.Current;
            while (playmatModel.revealOpen)
                yield return null;
        }
    }
}
