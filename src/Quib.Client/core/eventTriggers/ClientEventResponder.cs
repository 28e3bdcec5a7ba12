namespace fhw.core.eventTriggers;

/// <summary>
/// Holds the responses that a scripted match installs and answers each trigger that the playmat signals with the actions of every
/// response whose event matches it, in install order. The game's subclass turns actions into commands.
/// </summary>
public abstract class ClientEventResponder : Behaviour
{
    public const string DuplicateHandleWarning = "A client event response is installed already under the handle ";

    private readonly Dictionary<ClientEventResponseID, ClientEventResponse> responseMap = [];
    private readonly List<ClientEventResponse> responseList = [];

    public IReadOnlyList<ClientEventResponse> Responses => responseList;

    public void InstallResponse(ClientEventResponse response)
    {
        var handle = response.Handle ?? throw new ArgumentException("A client event response needs a handle.", nameof(response));
        if (!responseMap.TryAdd(handle, response))
        {
            Log.Warning(DuplicateHandleWarning + handle);
            return;
        }
        responseList.Add(response);
    }

    public void UninstallResponse(ClientEventResponseID? handle)
    {
        if (handle is not null && responseMap.Remove(handle, out var response))
            responseList.Remove(response);
    }

    /// <summary>
    /// Runs the actions that answer the trigger, each to its end before the next. Nothing happens before the first step; a caller
    /// advances it inside its own routine, or runs it as a command, and reads <see cref="fhw.core.endorsement.Request.Denied"/> afterwards.
    /// </summary>
    public IEnumerator SignalTrigger(ClientTrigger trigger) => signalTrigger(trigger);

    private IEnumerator signalTrigger(ClientTrigger trigger)
    {
        // Collected before the first action runs, so that responses installed or removed by the actions count from the next signal.
        var actions = getTriggeredActions(trigger);
        var resolving = resolveActions(trigger, actions);
        while (resolving.MoveNext())
            yield return resolving.Current;
    }

    /// <summary>Each action's command runs to its end, inside the signal, before the next one starts.</summary>
    private IEnumerator resolveActions(ClientTrigger trigger, List<ClientAction> actions)
    {
        foreach (var action in actions)
        {
            var command = getClientActionCommand(trigger, action);
            while (command.MoveNext())
                yield return command.Current;
        }
    }

    /// <summary>Runs one action with no trigger, on the command executor.</summary>
    public Command RunClientAction(ClientAction action)
    {
        var command = getClientActionCommand(null, action);
        command.Execute();
        return command;
    }

    /// <summary>The command that carries out one action; the trigger is absent for an action that the server runs directly.</summary>
    public abstract Command getClientActionCommand(ClientTrigger? trigger, ClientAction action);

    private List<ClientAction> getTriggeredActions(ClientTrigger trigger)
    {
        var actions = new List<ClientAction>();
        foreach (var response in responseList)
        {
            if (trigger.Matches(response.Event))
                actions.AddRange(response.Actions);
        }
        return actions;
    }
}
