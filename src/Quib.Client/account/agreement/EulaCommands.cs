namespace jux.account;

/// <summary>Accepts the current agreement. The server confirms with <see cref="EulaSetForAccount"/>.</summary>
public sealed class SetAccountEulaVersionCommand : Command
{
    public static RequestMap SetAccountEulaVersion(AccountID accountID) =>
        new(AccountWire.SetAccountEulaVersion, (AccountWire.Keys.AccountID, accountID.ToString()));

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(SetAccountEulaVersion(UserModel.User()!.AccountID!));
        yield break;
    }
}

/// <summary>Notes that the player has yet to accept the agreement.</summary>
[method: MessageCommandConstructor]
public sealed class EulaExpiredCommand(EulaExpired message) : Command
{
    protected override IEnumerator execute()
    {
        if (UserModel.User() is { } user)
            (user.EulaData, user.EulaVersion) = (EulaData.Expired, message.Version);
        yield break;
    }
}

/// <summary>Notes that the player has accepted the agreement before.</summary>
[method: MessageCommandConstructor]
public sealed class EulaSuccessfulCommand(EulaSuccessful message) : Command
{
    protected override IEnumerator execute()
    {
        if (UserModel.User() is not { } user)
            yield break;

        (user.EulaData, user.EulaVersion) = (EulaData.Successful, message.Version);
        if (Finder.TryFind<QuestManager>() is { QuestsEnabled: true, UserCanQuest: true })
            new GetAllQuestsCommand().Execute();
    }
}

/// <summary>Leaves the agreement for the tutorial or the landing page.</summary>
public sealed class EulaSetForAccountCommand : Command
{
    [MessageCommandConstructor]
    public EulaSetForAccountCommand(EulaSetForAccount message) { }

    protected override IEnumerator execute()
    {
        if (UserModel.User() is not { } user)
            yield break;

        user.EulaData = EulaData.Successful;
        if (user.TutorialAfterEula)
            processTutorialOrNotifyPrompt();
        else
            new ChangeSceneCommand(SceneNames.LandingPage).Execute();
        user.TutorialAfterEula = false;

        // Sign-in could not ask for these yet, and the notices on the landing page wait for them.
        if (QuestManager.Find() is { QuestsEnabled: true, UserCanQuest: true })
            new GetAllQuestsCommand().Execute();
    }

    private static void processTutorialOrNotifyPrompt()
    {
        if (NUXManager.Find() is { CurrentFunnelState: > FunnelState.TutorialGame1Intro, IsInFunnel: true } tutorial)
            tutorial.ProcessFunnelState();
        else
            Finder.FindOrThrow<StartTutorialPostLogin>().StartTutorial();
    }
}
