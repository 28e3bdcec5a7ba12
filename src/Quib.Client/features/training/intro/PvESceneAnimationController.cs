namespace jux.training;

/// <summary>
/// Plays the training scene's chain once the server has answered: the interstitial, the opponent's introduction or a pause, the
/// presentation of newly earned rewards, the dialogue, and last the play button. Selecting another opponent replays its dialogue.
/// </summary>
public sealed class PvESceneAnimationController : VersionedSubscriber<PvESceneState>
{
    private const float HideDialogueSeconds = 0.25f;
    private const float RewardLoadingSeconds = 1.2f;
    private const float LineSeconds = 1f;

    public const string ButtonStartupClip = "PlayButtonIn";
    public const string WelcomeBackKey = "training.welcomeback";
    public const string OpenPackKey = "training.openpack";

    [Authored(Optional = true)]
    public Animator? avatarAnimator;

    [Authored]
    public ClipPlayer buttonAnimation = null!;

    public string buttonStartup = ButtonStartupClip;

    [Authored]
    public NUXFullScreenDialogController leftDialogController = null!;

    [Authored]
    public NUXFullScreenDialogController rightDialogController = null!;

    [Authored]
    public JuxFTPTextArea playButtonLabel = null!;

    private readonly Dictionary<string, NUXFullScreenDialogController> dialogControllers = [];
    private PvEOpponentsData? opponentsData;
    private ulong opponentsDataVersion;
    private bool shouldGoToCollection;
    private bool sceneInitialized;
    private bool welcomeBackDisplayed;
    private int answersHandled;

    /// <summary>The lines that the dialogue put into the interstitial data itself, as the default for the opponent then selected.</summary>
    private TutorialDialogLine[]? defaultLines;

    public bool SceneInitialized => sceneInitialized;

    protected override void OnCreate()
    {
        leftDialogController.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoUnfocus);
        rightDialogController.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoUnfocus);
        dialogControllers[NUXScripts.LeftSpeaker] = leftDialogController;
        dialogControllers[NUXScripts.RightSpeaker] = rightDialogController;
    }

    protected override void dataChanged()
    {
        base.dataChanged();
        if (Data.TryGetOne<PvEOpponentsData>() is not { } opponents)
            return;
        opponentsData = opponents;
        opponents.ForgetChevronSetUps();
        opponents.RewardsAnimating = true;
    }

    protected override void dirtyUpdate()
    {
        // Each answer of the server runs the chain again; the introduction's own steps, which this chain moves, do not.
        if (!Model.Initialized || Model.MessagesReceived == answersHandled || Data.TryGetOne<TrainingProgressModel>() is not { } progress)
            return;
        answersHandled = Model.MessagesReceived;
        var rewards = Data.GetOne<TrainingRewardsModel>();
        var inFunnel = Finder.TryFind<NUXManager>()?.IsInFunnel == true;
        shouldGoToCollection = (progress.ClearedMode && rewards.RewardsEarnedThisSession) || (inFunnel && progress.ClearedMode);
        // The chain says the dialogue itself: the opponents' change that came with the same answer replays nothing beside it.
        sceneInitialized = false;
        StartRoutine(chain(progress, rewards, inFunnel));
    }

    protected override void update()
    {
        base.update();
        if (opponentsData is null || opponentsData.Version == opponentsDataVersion || !sceneInitialized || shouldGoToCollection)
            return;
        opponentsDataVersion = opponentsData.Version;
        if (!welcomeBackDisplayed)
            StartRoutine(replayDialogue());
    }

    private IEnumerator chain(TrainingProgressModel progress, TrainingRewardsModel rewards, bool inFunnel)
    {
        yield return new TrainingInterstitialCommand(Data, avatarAnimator);
        yield return shouldGoToCollection ? new WaitForSeconds(RewardLoadingSeconds) : opponentIntroduction();
        yield return rewardPresentation();
        yield return dialogue(progress, rewards, inFunnel);
        yield return buttonStep();
    }

    private IEnumerator replayDialogue()
    {
        yield return hideDialogues();
        yield return opponentIntroduction();
        yield return dialogue(
            Data.GetOne<TrainingProgressModel>(),
            Data.GetOne<TrainingRewardsModel>(),
            Finder.TryFind<NUXManager>()?.IsInFunnel == true
        );
    }

    private IEnumerator hideDialogues()
    {
        foreach (var panel in new[] { rightDialogController, leftDialogController })
        {
            panel.dialogLabel.SetUnanimatedText("");
            panel.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoUnfocus);
            yield return new WaitForSeconds(HideDialogueSeconds);
        }
    }

    private IEnumerator opponentIntroduction()
    {
        opponentsDataVersion = opponentsData?.Version ?? 0;
        yield return null;
    }

    private IEnumerator rewardPresentation()
    {
        if (opponentsData is not { } opponents)
            yield break;
        while (!opponents.OpponentsIniitialized)
            yield return null;
        if (opponents.RewardsToAnimate.Count == 0)
        {
            yield return null;
            yield break;
        }
        // Each presentation starts its panel's wait once the one before has been clicked away: they share the screen's presenters.
        IndexedMatchPanel? previous = null;
        foreach (var panel in opponents.RewardsToAnimate.ToList())
        {
            while (previous is { RewardPresented: false })
                yield return null;
            yield return new WaitForSeconds(panel.AnimateRewardWaitTime);
            panel.AnimateReward();
            previous = panel;
        }
        while (opponents.RewardsAnimating)
            yield return null;
        yield return null;
    }

    private IEnumerator dialogue(TrainingProgressModel progress, TrainingRewardsModel rewards, bool inFunnel)
    {
        if (progress.ClearedMode && !inFunnel && !rewards.RewardsEarnedThisSession)
        {
            yield return say([new TutorialDialogLine(NUXScripts.RightSpeaker, L.LT(WelcomeBackKey) ?? "")]);
            welcomeBackDisplayed = true;
            yield break;
        }
        var interstitial = Data.GetOne<TrainingInterstitialData>();
        // Lines that the interstitial command chose stay; defaults made for an earlier selection give way to the selected
        // opponent's own, or a run started over would have Juniper say Linnet's lines.
        if (interstitial.Message.Length == 0 || ReferenceEquals(interstitial.Message, defaultLines))
            interstitial.Message = defaultLines = shouldGoToCollection
                ? NUXScripts.TrainingPackReceived()
                : NUXScripts.initializeDefaultTutorial(opponentsData?.SelectedOpponentIndex ?? 0);
        yield return say(interstitial.Message);
    }

    /// <summary>
    /// Says the lines one after another. A side that says none of them is quieted first: after a run started over its bubble would
    /// otherwise keep an earlier trainer's talk, such as Onya's reply about Linnet while Juniper stands chosen again.
    /// </summary>
    private IEnumerator say(TutorialDialogLine[] lines)
    {
        foreach (var (speaker, panel) in dialogControllers)
        {
            if (lines.Any(each => each.speaker == speaker))
                continue;
            panel.dialogLabel.SetUnanimatedText("");
            panel.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoUnfocus);
        }
        foreach (var each in lines)
            yield return line(each);
    }

    private IEnumerator line(TutorialDialogLine dialogueLine)
    {
        if (!dialogControllers.TryGetValue(dialogueLine.speaker, out var panel))
        {
            Log.Error($"No side of the training dialogue speaks for \"{dialogueLine.speaker}\".", this);
            yield break;
        }
        panel.DialogMessage = dialogueLine.message;
        panel.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoFocus);
        yield return new WaitForSeconds(LineSeconds);
    }

    /// <summary>
    /// Gives the play button the words that lead on to the pack. The caption keeps its text key, which its localizer fills in again
    /// when the button first shows and when the language changes: the words go in as that key, or the button would say "Play" again
    /// whenever the chain reached this step before the button had ever been shown.
    /// </summary>
    internal static void LeadOn(JuxFTPTextArea caption)
    {
        if (caption.GetComponent<LocalizedTextArea>() is { } localized)
        {
            localized.Key = OpenPackKey;
            localized.Localize();
        }
        else
            caption.Text = L.LT(OpenPackKey);
    }

    private IEnumerator buttonStep()
    {
        yield return null;
        if (shouldGoToCollection)
            LeadOn(playButtonLabel);
        buttonAnimation.Play(buttonStartup);
        while (buttonAnimation.IsPlaying)
            yield return null;
        sceneInitialized = true;
        (Model as TrainingIntroState)?.SetCurrentSequenceStep(TrainingIntroState.IntroSteps.Complete);
    }
}
