namespace jux.playmat;

/// <summary>
/// The command for a moment on the playmat that has nothing to move: it keeps the scene's selection utility at hand, like the
/// drag commands beside it, and its routine ends at once.
/// </summary>
public sealed class EmptyPlaymatCommand : Command
{
    public EmptyPlaymatCommand() => SelectionUtils = Finder.FindOrThrow<SelectionUtils>();

    public SelectionUtils SelectionUtils { get; }

    protected override IEnumerator execute()
    {
        yield break;
    }
}
