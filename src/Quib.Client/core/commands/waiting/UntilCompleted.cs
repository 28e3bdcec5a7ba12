namespace fhw.core.commands;

/// <summary>A value to yield in order to wait for commands that someone else runs.</summary>
public sealed class UntilCompleted(IEnumerable<Command> commands) : WaitInstruction
{
    public UntilCompleted(Command? command, params Command[] more)
        : this(FHWEnumerable.Only(command).Concat(more)) { }

    public override bool KeepWaiting => commands.Any(command => !command.Completed);
}
