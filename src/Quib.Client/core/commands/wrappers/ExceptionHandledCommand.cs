namespace fhw.core.commands;

/// <summary>Turns a routine's exception into a failed status, and logs nothing.</summary>
/// <remarks>A child that the routine yields, where it could have stepped it, runs on its own and is not covered.</remarks>
public sealed class ExceptionHandledCommand(IEnumerator command) : Command, IFailable
{
    public ErrorInfo Status { get; private set; }

    protected override IEnumerator execute()
    {
        while (stepWithExceptionHandling())
            yield return command.Current;
        if (Status.Succeeded)
            Status = command.StatusOrSuccess();
    }

    private bool stepWithExceptionHandling()
    {
        try
        {
            return command.MoveNext();
        }
        catch (Exception exception)
        {
            Status = new ErrorInfo(CoreErrors.UNEXPECTED_EXCEPTION, exception);
            return false;
        }
    }
}
