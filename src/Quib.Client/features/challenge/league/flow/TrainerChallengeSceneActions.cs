namespace jux.challenge;

/// <summary>Opens and closes the scene's deck tray.</summary>
public sealed class ToggleTCDeckTrayOnSelect : Behaviour
{
    [Authored]
    public Animator trayAnimator = null!;

    public string trayOpenParameter = "TrayOpen";

    public void OnClick() => trayAnimator.SetBool(trayOpenParameter, !trayAnimator.GetBool(trayOpenParameter));
}

/// <summary>Explains the trainer challenge in a dialog.</summary>
public sealed class TrainerChallengeInfoButton : Behaviour
{
    public string infoDialogTemplate = NoticeDialog.Template;
    public string titleKey = ChallengeTexts.InfoTitle;
    public string bodyKey = ChallengeTexts.InfoBody;

    public void OnClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(infoDialogTemplate, isModal: true, new(new PopupDialogModel(titleKey, bodyKey, "common.ok", null, null)));
}

/// <summary>Puts the explanation of the challenge away.</summary>
public sealed class DismissTCExplanationCalloutOnSelect : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public void OnClick() => animEvents.DismissTCExplanationCallout();
}

/// <summary>Puts the explanation after a lost league game away.</summary>
public sealed class DismissTCLossCalloutOnSelect : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    public void OnClick() => animEvents.DismissLossCallout();
}
