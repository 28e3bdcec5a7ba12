namespace jux.diagnostics;

/// <summary>
/// Marks the server's console values as a message the client knows. They are meant for a development console, which this client
/// has not got, so running the command changes nothing.
/// </summary>
[method: MessageCommandConstructor]
public sealed class ConsoleLogDataCommand(ConsoleLogData message) : Command
{
    public ConsoleLogData Message => message;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
