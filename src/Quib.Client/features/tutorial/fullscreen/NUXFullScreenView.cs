namespace jux.tutorial;

/// <summary>
/// The tutorial scene: it asks the funnel which scenario to present, builds it from the scripts and plays its steps one after the
/// other. A press anywhere completes the line being typed, or else runs a step's single advance button.
/// </summary>
public sealed class NUXFullScreenView : PvESceneProvider
{
    /// <summary>Where the inner frame stands when it shows beside the left or the right speaker.</summary>
    public const float InnerFrameX = 356f;

    /// <summary>How long the introduction waits for the status before it takes the record as empty.</summary>
    private const float StatusPatienceSeconds = 5f;

    [Authored]
    public NUXFullScreenDialogController leftDialogController = null!;

    [Authored]
    public NUXFullScreenDialogController rightDialogController = null!;

    [Authored]
    public NUXFullScreenButtonsController buttonsController = null!;

    [Authored]
    public NUXFullScreenHeaderController headerController = null!;

    [Authored]
    public NUXInnerFrameController innerFrameController = null!;

    /// <summary>Plays the intro that a step's speaker names before its dialogue.</summary>
    [Authored]
    public Animator introAnimator = null!;

    /// <summary>Lies behind everything and hears every press that no button takes.</summary>
    [Authored]
    public SceneObject clickFallthrough = null!;

    /// <summary>The hint that a press reads on; it shows only while a press would complete the line or move the step on.</summary>
    [Authored(Optional = true)]
    public SceneObject? readOnHint;

    public float defaultPause = 3f;

    private readonly Dictionary<string, NUXFullScreenDialogController> dialogControllers = [];

    private bool readyForNextStep;
    private bool listening;
    private bool statusRequested;

    /// <summary>The record's version before the status was asked for, so that an answer in the very first frame counts too.</summary>
    private ulong recordVersionAsked;

    public NUXFullScreenModel? model { get; private set; }

    /// <summary>The speech label whose reveal the step waits for.</summary>
    public FTPAnimatedText? WaitingOnLabel
    {
        get;
        set
        {
            field?.OnAnimationDone -= TextDoneAnimating;
            field = value;
            field?.OnAnimationDone += TextDoneAnimating;
        }
    }

    protected override IEnumerator? OnStartRoutine()
    {
        buttonsController.ButtonDisplay = NUXFullScreenStep.ButtonDisplay.NONE;
        Provider = RequireComponent<SubscriptionProvider>();
        var record = new TrainingProgressModel();
        // Beside the three that the scene's pieces read, what each training match pays: a guided game's reward is presented here.
        Provider.SetData(
            new DataComposition(new TrainingRewardsModel(), new NUXFullScreenSceneState(model), record, new PvEModeRewardsData())
        );
        recordVersionAsked = record.Version;
        statusRequested = NUXManager.Find().CurrentFunnelState is >= FunnelState.TutorialGame1Intro and <= FunnelState.TutorialGame2;
        if (statusRequested)
        {
            var center = MessageCenterBehaviour.Find();
            center.SendMessage(LeagueAndGymRequests.LeagueAndGymModeGetStatus(TrainingWire.TrainingSubMode));
            center.SendMessage(LeagueAndGymRequests.LeagueAndGymModeGetRewards(TrainingWire.TrainingSubMode));
        }
        return FirstTimeSetup();
    }

    /// <summary>A step that goes on by itself once its line is said, as the first game's introduction does, asks for no press.</summary>
    protected override void OnFrame()
    {
        var pressReadsOn = WaitingOnLabel is { IsAnimating: true } || buttonsController.AdvancesOnPress;
        if (readOnHint is { } hint && hint.ActiveSelf != pressReadsOn)
            hint.SetActive(pressReadsOn);
    }

    protected override void OnDestroyed()
    {
        WaitingOnLabel = null;
        if (listening)
            clickFallthrough.Transform.RemoveListener<DownEvent>(handleClickFallthrough);
    }

    private IEnumerator FirstTimeSetup()
    {
        yield return null;
        var scenario = NUXManager.Find().FullScreenScenario;
        // The second game's introduction has a form of its own after a lost game, which only the status asked for at the start can
        // tell: it is awaited, so that the player's own record picks the form rather than how quickly the server answers.
        if (scenario == NUX.QuickPlayAdvancedIntro && statusRequested)
        {
            var progress = Provider!.Data!.GetOne<TrainingProgressModel>();
            for (var waited = 0f; progress.Version == recordVersionAsked && waited < StatusPatienceSeconds; waited += Clock.DeltaTime)
                yield return null;
            // The first game's reward, claimed as the scene opens, is presented before the second trainer steps in.
            var rewards = Provider.Data.GetOne<TrainingRewardsModel>();
            for (var waited = 0f; rewards.HasPendingRewards && waited < StatusPatienceSeconds; waited += Clock.DeltaTime)
                yield return null;
            while (GetComponent<TutorialRewardPresentation>() is { Showing: true })
                yield return null;
        }
        model = buildModel(scenario);
        if (model is null)
        {
            Log.Error($"The tutorial has no scenario for {scenario}.", this);
            CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage));
            yield break;
        }

        Finder.FindOrThrow<FHWDataManager>().Add(NUXFullScreenModel.Name, model);
        clickFallthrough.Transform.AddListener<DownEvent>(handleClickFallthrough);
        listening = true;
        dialogControllers[NUXScripts.LeftSpeaker] = leftDialogController;
        dialogControllers[NUXScripts.RightSpeaker] = rightDialogController;
        headerController.UpdateHeader(model.header, model.headerSprite);
        StartRoutine(UpdateState());
    }

    private NUXFullScreenModel? buildModel(NUX scenario)
    {
        switch (scenario)
        {
            case NUX.FirstTimeLogin:
                return NUXScripts.FirstTimeLogin();
            case NUX.FirstDayLeave:
                return NUXScripts.FirstDayLeave();
            case NUX.TrainingTransition:
                RateAppPrompter.PopAppiraterMessage();
                return NUXScripts.TrainingTransition();
            case NUX.QuickPlayGame:
                return NUXScripts.QuickplayIntro();
            case NUX.SecondDayLeave:
                return NUXScripts.SecondDayLeave();
            case NUX.DeckBuilderIntro:
                return NUXScripts.DeckBuilderIntro();
            case NUX.QuickPlayReturn:
                return NUXScripts.ReturnToQuickplay();
            case NUX.PVPIntro:
                return NUXScripts.FirstTimePVP();
            case NUX.FirstTCWin:
                return NUXScripts.FirstTCWin();
            case NUX.FirstVSGame:
                return NUXScripts.FirstVSGame();
            case NUX.QuickPlayInstructional or NUX.QuickPlayAdvancedInstructional:
                return NUXScripts.QuickPlayReEntry();
            case NUX.TrainerChallengeReentry:
                return NUXScripts.TrainerChallengeReEntry();
            case NUX.QuickPlayAdvancedIntro:
                return FirstTrainingLoss.Answer(Provider?.Data?.TryGetOne<TrainingProgressModel>())
                    ? NUXScripts.QuickPlayAdvancedIntroFirstLoss()
                    : NUXScripts.QuickPlayAdvancedIntro();
            default:
                return null;
        }
    }

    /// <summary>Plays the steps in order, each followed by a pause, and then says that the scenario is complete.</summary>
    private IEnumerator UpdateState()
    {
        if (model is null)
            yield break;
        foreach (var step in model.steps)
        {
            yield return RunNewStep(step);
            yield return new WaitForSeconds(defaultPause);
        }
        model.RaiseCompleted();
    }

    public IEnumerator RunNewStep(NUXFullScreenStep step)
    {
        buttonsController.ChoosingInFrame = step.leftState is NUXChoiceFrameState || step.rightState is NUXChoiceFrameState;
        buttonsController.ButtonChoices = step.buttonTransitions;
        buttonsController.ButtonDisplay = step.buttonDisplay;
        // The frame stands where a side's figure would: that figure steps away while it is there, rather than peer out behind it.
        leftDialogController.SceneObject.SetActive(step.leftState is not NUXFrameState);
        rightDialogController.SceneObject.SetActive(step.rightState is not NUXFrameState);
        if (step.leftState is NUXFrameState left)
        {
            innerFrameController.xPositionOfInnerFrame = -InnerFrameX;
            innerFrameController.Frame = left;
        }
        if (step.rightState is NUXFrameState right)
        {
            innerFrameController.xPositionOfInnerFrame = InnerFrameX;
            innerFrameController.Frame = right;
        }
        if (step.animState is not { } speaker)
            yield break;

        // A speaker that names no intro of the animator plays none.
        introAnimator.SetBool(speaker.speaker, true);
        yield return null;
        yield return new WaitForSeconds(introAnimator.StateLength);

        foreach (var line in speaker.dialogue)
        {
            if (!dialogControllers.TryGetValue(line.speaker, out var controller))
            {
                Log.Error($"No side of the tutorial scene speaks for \"{line.speaker}\".", this);
                continue;
            }
            WaitingOnLabel = controller.dialogLabel;
            readyForNextStep = false;
            controller.DialogMessage = line.message;
            controller.AnimateDialogController(NUXFullScreenDialogController.AnimationSets.ConvoFocus);
            while (!readyForNextStep)
                yield return null;
        }
    }

    /// <summary>The line that the step waits for is whole.</summary>
    public void TextDoneAnimating(FTPAnimatedText label)
    {
        if (label != WaitingOnLabel)
            return;
        buttonsController.ButtonsEnabled = true;
        WaitingOnLabel = null;
        readyForNextStep = true;
    }

    private void handleClickFallthrough(DownEvent pressed)
    {
        if (WaitingOnLabel is { } label && label.IsAnimating)
            label.SetUnanimatedText(label.AnimatedText);
        else
            buttonsController.AdvanceView();
    }
}

/// <summary>The scene's title and the picture beside it.</summary>
public sealed class NUXFullScreenHeaderController : Behaviour
{
    [Authored]
    public JuxFTPTextArea headerTitle = null!;

    [Authored]
    public SpriteWidget headerSprite = null!;

    /// <summary>The pictures that a scenario may name, by name.</summary>
    public (string Name, string Sprite)[] headerSpriteMap = [];

    public void UpdateHeader(string newTitle, string newSprite)
    {
        headerTitle.Text = newTitle;
        if (newSprite.Length == 0)
            return;
        foreach (var (name, sprite) in headerSpriteMap)
        {
            if (name != newSprite)
                continue;
            headerSprite.SpriteName = sprite;
            headerSprite.MarkAsChanged();
            return;
        }
    }
}
