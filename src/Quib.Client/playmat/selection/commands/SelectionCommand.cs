namespace fhw.core.selection.selectionNodeCommands;

/// <summary>
/// Presents one current choice of an offer. Its routine lets the command it replaces leave the screen, enters its own presentation and
/// then idles until a successor is built, which is what tells it that it is done.
/// </summary>
public abstract class SelectionCommand : Command
{
    protected readonly SelectionCommand? previous;
    protected readonly CommandExecutor executor;
    protected readonly Selection selection;
    protected bool finished;
    private bool dropped;

    protected SelectionCommand(SelectionCommand? previous, bool fromCancel)
    {
        executor = Finder.FindOrThrow<CommandExecutor>();
        selection = Finder.FindOrThrow<Selection>();
        if (previous is null)
            return;

        this.previous = previous;
        previous.Cancelled = fromCancel;
        previous.finished = !fromCancel;
    }

    /// <summary>A successor was built from this command by cancelling.</summary>
    public bool Cancelled { get; set; }

    /// <summary>The command has entered and now waits for its successor.</summary>
    public bool InIdle { get; set; }

    /// <summary>The selection's current choice at the time of the call.</summary>
    public ISelectionNode? Node => selection.CurrentChoice;

    public bool Finished => finished || Cancelled;

    /// <summary>
    /// Ends the command where it stands, because the board that it presents on is gone and no successor will come: it idles no longer,
    /// and a command that has not yet entered does not enter.
    /// </summary>
    public void Drop() => dropped = finished = true;

    protected override IEnumerator execute()
    {
        if (dropped)
            yield break;
        if (previous is null)
            yield return runAndWait(enterFromAdvance());
        else if (previous.Cancelled)
        {
            yield return runAndWait(previous.exitFromCancel());
            yield return runAndWait(enterFromCancel());
        }
        else
        {
            yield return runAndWait(previous.exitFromAdvance());
            yield return runAndWait(enterFromAdvance());
        }

        if (dropped)
            yield break;
        InIdle = true;
        yield return runAndWait(idle());
    }

    protected virtual IEnumerator idle()
    {
        yield break;
    }

    protected virtual IEnumerator enterFromAdvance()
    {
        yield break;
    }

    protected virtual IEnumerator exitFromAdvance()
    {
        yield break;
    }

    /// <summary>A command that presents only the advance variant uses it for cancelling as well.</summary>
    protected virtual IEnumerator enterFromCancel() => enterFromAdvance();

    protected virtual IEnumerator exitFromCancel() => exitFromAdvance();

    /// <summary>Yields the handle of the routine run as a command of its own, so the step resumes in the frame after it ends.</summary>
    private Routine runAndWait(IEnumerator routine) => executor.Execute(routine.AsCommand());
}

/// <summary>A selection command whose node is of a known class.</summary>
public abstract class SelectionCommand<T>(SelectionCommand? previous, bool fromCancel) : SelectionCommand(previous, fromCancel)
    where T : class, ISelectionNode
{
    public new T? Node => base.Node as T;
}

/// <summary>Stands for no presentation: no current choice, or a choice whose kind has no command.</summary>
public sealed class NullSelectionCommand(SelectionCommand? previous, bool fromCancel) : SelectionCommand(previous, fromCancel);
