namespace fhw.core.commands;

/// <summary>Work that spans frames. It runs at most once, a step at a time, and each step's value says what to wait for.</summary>
/// <remarks>Deliberately not disposable: a <c>foreach</c> over a command would dispose it.</remarks>
public abstract class Command : IEnumerator
{
    private IEnumerator? context;
    private bool errorAlreadyThrown;

    protected Command() => CommandRegistry.NewCommand(this);

    public bool Started { get; private set; }

    public bool Completed { get; private set; }

    public object? Current
    {
        get
        {
            if (context is null && !errorAlreadyThrown)
            {
                errorAlreadyThrown = true;
                Log.Error($"{this} has no current value, because it has not started.");
            }

            return context?.Current;
        }
    }

    public bool MoveNext()
    {
        if (Completed)
            return false;

        try
        {
            Started = true;
            context ??= execute();
            var running = context.MoveNext();

            // Never cleared: the step itself may have called MarkCompleted.
            Completed |= !running;
            return running;
        }
        catch
        {
            Completed = true;
            throw;
        }
    }

    public void Reset() => throw new NotSupportedException("A command runs only once.");

    /// <summary>Lets a routine run the command inline: <c>foreach (var wait in command) yield return wait;</c></summary>
    public IEnumerator GetEnumerator() => this;

    public override string ToString() => GetType().Name;

    /// <summary>The command's work. Called once, by the first step.</summary>
    protected abstract IEnumerator execute();

    protected void MarkCompleted() => Completed = true;
}
