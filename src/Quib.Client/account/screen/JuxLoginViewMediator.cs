using jux.code.jux.gameModules.canvasTEST.login;
using static Quib.Contract.LoginTexts;

namespace jux.account;

/// <summary>
/// Owns what the sign-in scene shows: the login view, the loading bar over its three phases, and the dialogs of a failed attempt.
/// </summary>
public sealed class JuxLoginViewMediator : Behaviour
{
    /// <summary>Connecting, loading the player's data, and the last set-up.</summary>
    private static readonly (float Start, float Share)[] Phases = [(0f, 0.1f), (0.1f, 0.8f), (0.9f, 0.1f)];

    [Authored]
    public Transform LoginViewTemplate = null!;

    [Authored]
    public Transform LoadingBarTemplate = null!;

    /// <summary>The popup in which the login command counts down a wait in the gateway's queue.</summary>
    [Authored]
    public Transform TimerDialogTemplate = null!;

    private readonly LoadableDataViewModel loadableViewModel = new("");
    private TransitionBehaviour? loginView;
    private Transform? usualLoadingTemplate;
    private double shownAt;
    private bool readingAhead;
    private IHasProgress? progressModel;
    private float phaseProgressPercentage;
    private float percentageComplete;
    private int phasesComplete;
    private bool minSpecAcknowledged;
    private bool connecting;

    /// <summary>
    /// The name of the last sign-in started on this screen, which the form shows again when it comes back after a refusal, so that
    /// a wrong password costs only the password also where the name is not kept.
    /// </summary>
    public string? TriedName { get; set; }

    /// <summary>
    /// Whether the last sign-in started on this screen was refused for something other than its password, such as a name that may not
    /// be used, so that the form gives the keyboard back to the name rather than to the password.
    /// </summary>
    public bool RefusedForTheName { get; private set; }

    // A connection that ends during a sign-in reloads this scene, whose new mediator gives the name back as after a refusal.
    private static string? triedBeforeTheReload;

    /// <summary>What a form's name field shows: the kept name, or where none is kept, the name of the sign-in that was refused.</summary>
    public static string NameToShow(string kept) => kept.Length == 0 && Current?.TriedName is { Length: > 0 } tried ? tried : kept;

    /// <summary>
    /// Keeps the name of the sign-in that was being tried on this screen, if one was, for the sign-in screen that the end of the
    /// connection reloads.
    /// </summary>
    public static void KeepTheTriedNameForTheReload() => triedBeforeTheReload = Current?.TriedName;

    /// <summary>Null outside the sign-in scene.</summary>
    public static JuxLoginViewMediator? Current => Finder.TryFind<JuxLoginViewMediator>();

    private static LoadableDataManager loadableDataManager => Finder.FindOrThrow<LoadableDataManager>();

    public void HandleLoginStarted()
    {
        connecting = true;
        RefusedForTheName = false;
        loginView?.TransitionOut();
        loginView = null;
        showConnectingDialog();
    }

    public void HandleGatewayThrottled() => hidePopup();

    public void HandleNetworkTimeout() => HandleCouldNotConnect();

    public void HandleCouldNotConnect()
    {
        hidePopup();
        ShowLoginView();
    }

    public void HandleAuthenticationFailed(AuthenticationFailed? msg)
    {
        RefusedForTheName = msg?.Reason?.HasId(AccountTexts.WrongPassword) != true;
        showError(
            SignInTexts.FailedTitle,
            msg?.Reason?.DisplayText ?? SignInTexts.FailedMessage,
            msg?.Reason?.HasId(SeeAccountPage) == true ? GoToAccountLoginURL : backToLoginView
        );
    }

    public void HandleAccountLocked() => showError(LockedTitle, LockedMessage, backToLoginView);

    public void HandleAwaitingEmailVerification() => showError(SignInTexts.VerifyTitle, SignInTexts.VerifyMessage, goToVerificationHelp);

    public void HandleUpgradeClient(string? reason) =>
        StandardDialog.DefaultDialog(OutdatedTitle, string.IsNullOrEmpty(reason) ? OutdatedMessage : reason, UpgradeClientCallback);

    public void GatewayError(string? reason) =>
        showError(GatewayTitle, string.IsNullOrEmpty(reason) ? ConnectionTexts.Failed : reason, backToLoginView);

    public void HandleLoginComplete() => SetLoginPhaseComplete();

    public void SetProgressModel(IHasProgress model) => progressModel = model;

    public void SetLoginPhaseComplete()
    {
        if (phasesComplete >= Phases.Length)
            progressModel = null;
        (percentageComplete, phaseProgressPercentage) = phasesComplete < Phases.Length ? Phases[phasesComplete] : (1f, 0f);
        phasesComplete++;
        setPhaseProgress(0f);
    }

    public void HandleLoginInitComplete()
    {
        logKontagentMessages(ClientVersionInfo.Version);
        hidePopup();
    }

    protected override IEnumerator OnStartRoutine() => displayView();

    protected override void OnCreate()
    {
        shownAt = Clock.PreciseRealTime;
        usualLoadingTemplate = loadableDataManager.LoadableDataPopupTemplate;
        (TriedName, triedBeforeTheReload) = (triedBeforeTheReload, null);
    }

    protected override void OnDestroyed() => Finder.TryFind<LoadableDataManager>()?.LoadableDataPopupTemplate = usualLoadingTemplate!;

    protected override void OnFrame()
    {
        // Once the player has begun to fill the form, rather than as the screen opens while the start still works: signing in then
        // finds the system's roots read, the card search's database checked, and the menus' background, which the loading screen
        // and the landing page show, and the landing page's shortcuts decoded and on the graphics card.
        if (!readingAhead && InputQueue.LastInputTime > shownAt)
        {
            readingAhead = true;
            CertificateTrust.ReadSystemRootsAhead();
            Finder.TryFind<AttributeDB>()?.BeginCheckAhead();
            foreach (var picture in (string[])[ArtNames.MenuBackground, .. LandingTiles.Pictures])
                Resources.Prefetch<Texture>(picture);
        }
        if (progressModel is not null)
            setPhaseProgress(progressModel.GetPercent());
    }

    private static bool hasSession()
    {
        if (!GamePrefs.RememberPassword)
            GamePrefs.DeletePrefByName(GamePrefs.PasswordLookupName);
        return GamePrefs.RememberUsername
            && GamePrefs.SavedUsername.Value.Length > 0
            && GamePrefs.RememberPassword
            && GamePrefs.SavedPassword.Value.Length > 0;
    }

    private static void autoLogin()
    {
        GamePrefs.AutoLogin.Set(false);
        if (BaseUserModel.Required.LoginCredentials is not { Host.Length: > 0 })
            new SetLoginCredentialsCommand(GamePrefs.SavedUsername, GamePrefs.SavedPassword).Execute();
        new LoginCommand(asGuest: false).Execute();
    }

    private static void logKontagentMessages(string clientVersion) =>
        new KontagentEvent(
            AnalyticsWire.Events.LoginComplete,
            Device.Platform.ToString(),
            clientVersion,
            data: OutgoingRequests.SysInfo()
        ).Send();

    private static void UpgradeClientCallback(object? sender, EventArgs arguments) => new ChangeSceneCommand(SceneNames.Login).Execute();

    private static void shouldClose(object? sender, EventArgs arguments)
    {
        if (sender is DataComposition data && data.GetOne<PopupDialogModel>() is { Result: DialogResults.Cancel } dialog)
        {
            HelpPages.OpenSupport();
            dialog.CloseAllowed = false;
        }
    }

    private IEnumerator displayView()
    {
        for (var check = checkForMinSpec(); check.MoveNext(); )
            yield return null;
        if (connecting)
            yield break;

        var center = MessageCenterBehaviour.Find();
        if (
            GamePrefs.AutoLogin
            && hasSession()
            && !center.PreviouslyConnected
            && center.LastDisconnect == KeshSession.DisconnectReasons.UNKNOWN
        )
            autoLogin();
        else
            ShowLoginView();
    }

    private IEnumerator checkForMinSpec()
    {
        if (!Device.IsMobile || !GamePrefs.ShowMinSpecPrompt || DisplayMinSpecPromptIfNeeded.Warning is not { } body)
            yield break;

        checkSpec(body);
        while (!minSpecAcknowledged)
            yield return null;
    }

    private void checkSpec(string body) =>
        Finder
            .FindOrThrow<HintPopupManager>()
            .HintPopupYesNo(
                HintPopupManager.YesNoTemplate,
                GamePrefs.ShowMinSpecPrompt,
                MinSpecTitle,
                body,
                CommonTexts.Continue,
                LearnMore,
                confirmPopup,
                shouldClose
            );

    private void confirmPopup(object? sender, EventArgs arguments) => minSpecAcknowledged = true;

    private void ShowLoginView()
    {
        if (loginView is not null || !Exists)
            return;

        loginView = LoginViewTemplate
            .SceneObject.Instantiate(World.FindWithTag(Ui.CenterPinTag)!.Transform)
            .RequireComponent<TransitionBehaviour>();
        loginView.TransitionOutComplete += onLoginViewTransitionOut;
        loginView.TransitionIn();
    }

    private void onLoginViewTransitionOut(TransitionBehaviour transition)
    {
        transition.TransitionOutComplete -= onLoginViewTransitionOut;
        transition.SceneObject.Destroy();
    }

    private void showConnectingDialog()
    {
        loadableDataManager.LoadableDataPopupTemplate = LoadingBarTemplate;
        hidePopup();
        loadableDataManager.ClearViewModels();

        // Each attempt starts at the first phase; going on from a failed one would show a full bar while the load is still running.
        (phasesComplete, progressModel, loadableViewModel.Progress) = (0, null, 0f);
        SetLoginPhaseComplete();
        loadableDataManager.ItemLoading(loadableViewModel);
    }

    private void hidePopup()
    {
        if (loadableViewModel.viewDisplaying)
            loadableDataManager.ItemLoadingComplete(loadableViewModel);
    }

    private void setPhaseProgress(float percent)
    {
        var target = percentageComplete + phaseProgressPercentage * percent;
        if (loadableViewModel.Progress < target)
            loadableViewModel.Progress = target;
    }

    private void showError(string title, string message, EventHandler closed)
    {
        hidePopup();
        StandardDialog.DefaultDialog(title, message, closed);
    }

    private void backToLoginView(object? sender, EventArgs arguments) => ShowLoginView();

    private void goToVerificationHelp(object? sender, EventArgs arguments)
    {
        ShowLoginView();
        HelpPages.OpenVerification();
    }

    private void GoToAccountLoginURL(object? sender, EventArgs arguments)
    {
        HelpPages.OpenAccount();
        ShowLoginView();
    }
}
