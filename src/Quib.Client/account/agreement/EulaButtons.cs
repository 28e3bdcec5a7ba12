namespace jux.code.jux.gameModules.eula;

/// <summary>Accepts the agreement and closes its dialog.</summary>
public sealed class EulaAgreeButtonBehaviour : Behaviour
{
    private void OnClick()
    {
        new SetAccountEulaVersionCommand().Execute();
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}

/// <summary>Opens the choices that remain for a player who declines.</summary>
public sealed class EulaCancelButtonBehaviour : Behaviour
{
    private void OnClick() => Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(AccountPopups.Decline, isModal: true);
}

/// <summary>Signs out, after asking where the scene holds unsaved work.</summary>
public sealed class LogoutButton : Subscriber<PopupDialogModel>
{
    private void OnClick()
    {
        GamePrefs.LoginAfterMovie.Set(false);
        if (World.FindComponent<PromptOnSceneChangeIfNeeded>() is not { } mediator)
        {
            new LogoutCommand().Execute();
            return;
        }

        mediator.HandleDisconnect().Execute();
        Model?.NotifyClose(DialogResults.Confirm, Transform);
    }
}

/// <summary>Quits, after asking where the scene holds unsaved work.</summary>
public sealed class QuitButton : Subscriber<PopupDialogModel>
{
    [Authored]
    public bool ForceQuit;

    private void OnClick()
    {
        if (World.FindComponent<PromptOnSceneChangeIfNeeded>() is not { } mediator)
        {
            new QuitCommand(ForceQuit).Execute();
            return;
        }

        mediator.HandleConfirmQuit(ForceQuit).Execute();
        Model?.NotifyClose(DialogResults.Confirm, Transform);
    }
}
