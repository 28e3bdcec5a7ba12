namespace fhw.core.commands;

/// <summary>Keeps selection and input actions away from the canvas while a command runs.</summary>
/// <remarks>In a scene without a canvas event system the inner command is skipped, not run unblocked.</remarks>
public sealed class WithBlockingInputContext(Command innerCommand) : Command
{
    public InputContext BlockingContext { get; } = InputContext.GetBlockingInputContext(int.MaxValue);

    protected override IEnumerator execute()
    {
        if (EventSystem.Current is not { } system)
            yield break;

        var manager = system.GetComponentOrThrow<InputContextManager>();
        manager.AddContext(BlockingContext);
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
