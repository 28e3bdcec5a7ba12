namespace fhw.core.commands;

/// <summary>Keeps selection and input actions away from the canvas while a command runs. Without an event system there is nothing to block.</summary>
public sealed class WithBlockingInputContext(Command innerCommand) : Command
{
    public InputContext BlockingContext { get; } = InputContext.GetBlockingInputContext(int.MaxValue);

    protected override IEnumerator execute()
    {
        var manager = EventSystem.Current?.GetComponent<InputContextManager>();
        manager?.AddContext(BlockingContext);
        try
        {
            while (innerCommand.MoveNext())
                yield return innerCommand.Current;
        }
        finally
        {
            manager.OrNull()?.RemoveContext(BlockingContext);
        }
    }
}
