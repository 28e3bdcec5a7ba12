namespace jux.account;

/// <summary>Runs a command for as long as the present session lasts, so that a broken sign-in does not go on during the next one.</summary>
public sealed class WhileConnected(Command command) : Command
{
    protected override IEnumerator execute()
    {
        var center = MessageCenterBehaviour.Find();
        var session = center.Initialized ? center.Session : null;
        while (session is { Active: true } && command.MoveNext())
            yield return command.Current;
    }
}
