namespace jux.tutorial;

/// <summary>How the playmat tells the scripted tutorial what the player did.</summary>
public static class ClientTriggerSignal
{
    /// <summary>
    /// Runs the answer to the trigger inside the caller's routine, passing on what its actions wait for. Without a responder, or with
    /// no response that matches, it ends at once and costs no frame.
    /// </summary>
    public static Command Signal(ClientTrigger trigger) => signal(trigger).AsCommand();

    private static IEnumerator signal(ClientTrigger trigger)
    {
        if (Finder.TryFind<ClientEventResponder>() is not { } responder)
            yield break;
        var answer = responder.SignalTrigger(trigger);
        while (answer.MoveNext())
            yield return answer.Current;
    }

    /// <summary>Starts the answer on the command executor and does not wait for it.</summary>
    public static Command? Start(ClientTrigger trigger)
    {
        if (Finder.TryFind<ClientEventResponder>() is not { } responder)
            return null;
        var answer = responder.SignalTrigger(trigger).AsCommand();
        answer.Execute();
        return answer;
    }
}
