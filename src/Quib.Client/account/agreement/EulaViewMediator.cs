namespace jux.account;

/// <summary>Opens the agreement in its scene, or goes back to sign-in when the server never said where the player stands.</summary>
public sealed class EulaViewMediator : Behaviour
{
    [Authored]
    public Transform EulaDialogTemplate = null!;

    public void ExtractData(EulaData state)
    {
        if (state == EulaData.NONE)
            StandardDialog.DefaultDialog(SignInTexts.ProblemTitle, "agreement.missing", handleNoEulaDataConfirmed);
        if (state != EulaData.Expired)
            return;

        new KontagentEvent(AnalyticsWire.Events.AgreementShown).Send();
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(EulaDialogTemplate, isModal: true);
        var user = UserModel.User()!;
        user.TutorialAfterEula =
            user.Account!.Attributes.GetAttribute(GameAttributes.EulaVersion).Value is null
            || NUXManager.Find().CurrentFunnelState == FunnelState.TutorialGame1Intro;
    }

    protected override void OnStart() => ExtractData(UserModel.User()!.EulaData);

    // Signing out, because a second sign-in cannot start while this session is open.
    private static void handleNoEulaDataConfirmed(object? sender, EventArgs arguments) => new LogoutCommand().Execute();
}
