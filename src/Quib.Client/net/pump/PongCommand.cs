namespace fhw.core.keshServer;

/// <summary>Notes when a pong came, for error reports.</summary>
public sealed class PongCommand : Command
{
    [MessageCommandConstructor]
    public PongCommand(Pong message)
    {
        if (Finder.TryFind<MessageCenterBehaviour>(out var center))
            center.LastPong = Clock.UtcNow.ToUnixTimeMilliseconds();
    }

    protected override IEnumerator execute()
    {
        yield break;
    }
}
