namespace jux.play;

/// <summary>
/// Marks the queue-left message as one the client knows, so that the message factory does not report it as unhandled. The
/// matchmaking source already reacts to it through its own listener, so running it changes nothing.
/// </summary>
[method: MessageCommandConstructor]
public sealed class MatchQueueLeftCommand(MatchQueueLeft message) : Command
{
    public MatchQueueLeft Message => message;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
