namespace jux.playmat;

/// <summary>Plays nothing itself: the evolution's own sequence shows it.</summary>
public sealed class EvolveWithContextCommand : Command
{
    /// <remarks>The message carries nothing that this command shows; it is taken so that the message finds its command.</remarks>
    [MessageCommandConstructor]
    public EvolveWithContextCommand(EvolveWithContextEffect message) { }

    protected override IEnumerator execute()
    {
        yield break;
    }
}
