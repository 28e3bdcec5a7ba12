namespace fhw.core.commands;

/// <summary>Holds an animator's flag at a value while a routine runs, and then sets it to the opposite.</summary>
public sealed class WithAnimationParameter<T>(T command, Animator animator, string parameter, bool state) : Command, IFailable
    where T : IEnumerator
{
    public T Command { get; } = command;

    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    protected override IEnumerator execute()
    {
        animator.SetBool(parameter, state);
        try
        {
            while (Command.MoveNext())
                yield return Command.Current;
        }
        finally
        {
            animator.OrNull()?.SetBool(parameter, !state);
        }
        Status = Command.StatusOrSuccess();
    }
}
