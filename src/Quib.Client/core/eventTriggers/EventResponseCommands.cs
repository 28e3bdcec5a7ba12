/*
 * Commands that change or answer the scripted responses of the scene's ClientEventResponder.
 * Installing and uninstalling look the responder up when they execute; denying marks the trigger,
 * which the signalling code reads once its signal has run out. RunClientActionCommand lets the
 * responder build the command for a server's action and waits for it. A missing response, trigger
 * or action throws on execution, not on construction.
 */
namespace fhw.core.eventTriggers;

/// <summary>Installs a response in the scene's responder.</summary>
public sealed class InstallEventResponseCommand(ClientEventResponse? response) : Command
{
    public InstallEventResponseCommand(InstallEventResponse action)
        : this(action.EventResponse) { }

    protected override IEnumerator execute()
    {
        var responder = Finder.FindOrThrow<ClientEventResponder>();
        responder.InstallResponse(response ?? throw new InvalidOperationException("An install action came without its response."));
        yield break;
    }
}

/// <summary>Removes a response from the scene's responder.</summary>
public sealed class UninstallEventResponseCommand(ClientEventResponseID? handle) : Command
{
    public UninstallEventResponseCommand(UninstallEventResponse action)
        : this(action.Handle) { }

    protected override IEnumerator execute()
    {
        // A null or unknown handle leaves the responder unchanged.
        Finder.FindOrThrow<ClientEventResponder>().UninstallResponse(handle);
        yield break;
    }
}

/// <summary>Denies the trigger that is being answered.</summary>
public sealed class NopBlockCommand(ClientTrigger? trigger) : Command
{
    public const string NoTriggerMessage = "Only an answer to something the player did can deny it, and this one answers nothing.";

    protected override IEnumerator execute()
    {
        (trigger ?? throw new InvalidOperationException(NoTriggerMessage)).Deny();
        yield break;
    }
}

/// <summary>Runs an action that the server sends on its own, and completes only when the action's command has.</summary>
public sealed class RunClientActionCommand(ClientAction? action) : Command
{
    [MessageCommandConstructor]
    public RunClientActionCommand(RunClientAction message)
        : this(message.ClientAction) { }

    protected override IEnumerator execute()
    {
        var responder = Finder.FindOrThrow<ClientEventResponder>();
        // The null trigger means that no player input is being answered, so a NopBlockCommand
        // built from it would throw.
        var command = responder.getClientActionCommand(
            null,
            action ?? throw new InvalidOperationException("The server sent a client action without the action.")
        );
        command.Execute();
        // Checked again at each step, so that this command does not complete while the inner one
        // is still running.
        while (!command.Completed)
            yield return null;
    }
}
