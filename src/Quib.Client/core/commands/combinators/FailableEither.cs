namespace fhw.core.commands;

/// <summary>Runs a command and then the follow-up for its success or its failure, whose status becomes the result.</summary>
public sealed class FailableEither(IFailable command, Func<IFailable> trueCommand, Func<IFailable> falseCommand) : Command, IFailable
{
    public ErrorInfo Status { get; private set; }

    public override string ToString() => $"Failable({command})";

    protected override IEnumerator execute()
    {
        while (command.MoveNext())
            yield return command.Current;

        var branch = command.Status.Succeeded ? trueCommand() : falseCommand();
        while (branch.MoveNext())
            yield return branch.Current;
        Status = branch.Status;
    }
}
