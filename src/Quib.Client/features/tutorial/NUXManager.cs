using jux.code.jux.gameModules.abtesting;

namespace jux.tutorial;

/// <summary>Leads a new player through two tutorial games, training and a first booster, and keeps their place on the account.</summary>
public sealed class NUXManager : Behaviour
{
    private const float LongestWaitForPackSeconds = 9f;
    private const float PauseBeforeCollectionSeconds = 1f;

    private static readonly NUX[] ObsoleteGlobalNUXOrder =
    [
        NUX.FirstTimeLogin,
        NUX.QuickPlayInstructional,
        NUX.QuickPlayAdvancedIntro,
        NUX.QuickPlayAdvancedInstructional,
        NUX.TrainingTransition,
        NUX.FirstTrainerChallengeInstructional,
        NUX.FirstTCWin,
        NUX.SecondTrainerChallengeInstructional,
        NUX.SecondTCWin,
        NUX.ThirdTrainerChallengeInstructional,
        NUX.NONE,
    ];

    /// <summary>The small tutorial dialog, and what its top frame shows for some kinds.</summary>
    public const string SmallDialogTemplate = SmallDialogTemplates.SmallDialog;
    public const string TokensTemplate = SmallDialogTemplates.Tokens;
    public const string FirstPCDTemplate = SmallDialogTemplates.FirstDeck;
    public const string FirstCardUnlockTemplate = SmallDialogTemplates.CardUnlock;

    /// <summary>The last funnel state in which no one-time presentation is asked for.</summary>
    private const FunnelState LastFunnelStateWithoutPresentations = FunnelState.OpenBooster;

    private static readonly HashSet<NUX> enqueuableNuxs =
    [
        .. new[]
        {
            18,
            19,
            20,
            21,
            22,
            23,
            24,
            25,
            26,
            27,
            28,
            29,
            30,
            31,
            32,
            33,
            34,
            35,
            36,
            37,
            39,
            40,
            41,
            42,
            43,
            44,
            45,
            49,
            50,
        }.Select(kind => (NUX)kind),
    ];

    /// <summary>Scenes in which no presentation is popped: they have their own guidance, or a game is on.</summary>
    private static readonly HashSet<string> defaultInvalidScenes =
    [
        SceneNames.Tutorial,
        SceneNames.LandingPage,
        SceneNames.Playmat,
        SceneNames.ExtendedTutorial,
    ];

    private readonly List<(NUX Kind, object? Data)> nuxQueue = [];
    private MessageCenterBehaviour? messageCenter;
    private bool showingPopUp;

    /// <summary>The one-time presentations waiting to be shown, oldest first.</summary>
    public IReadOnlyList<(NUX Kind, object? Data)> QueuedPresentations => nuxQueue;

    public FunnelState CurrentFunnelState { get; set; }

    /// <summary>What the tutorial scene presents next.</summary>
    public NUX FullScreenScenario { get; set; }
    public ArchetypeID? TutorialPack { get; private set; }
    public bool ExistingUserOpeningPack { get; set; }

    /// <summary>A reset of every tutorial step was asked of the server; the steps here follow at its next account update.</summary>
    public bool NUXIsReset { get; set; }
    public bool ResumingTrainingMode { get; set; }

    /// <summary>A pack has arrived, so the booster step need wait no longer.</summary>
    public bool Interrupted { get; private set; }
    public bool IsInFunnel => CurrentFunnelState < FunnelState.OutOfFunnel;
    public bool IsInTutorialFunnel => CurrentFunnelState is >= FunnelState.TutorialGame1Intro and <= FunnelState.TutorialGame2;

    private static GameAccountSettings settings => GameAccountSettings.Instance;
    private static ArchetypesUtil cards => Finder.FindOrThrow<ArchetypesUtil>();

    public static NUXManager Find() => Finder.FindOrThrow<NUXManager>();

    /// <summary>With <see cref="FunnelState.UNSET"/> the account decides the state.</summary>
    public void InitializeFunnel(UserModel user, FunnelState manualState = FunnelState.UNSET) =>
        StoreFunnelState(manualState != FunnelState.UNSET ? manualState : stateOf(user));

    public void StoreFunnelState(FunnelState state)
    {
        CurrentFunnelState = state;
        settings[GameAccountSettings.FunnelStateKey].SetValue((int)state);
    }

    public void ProcessFunnelState()
    {
        switch (CurrentFunnelState)
        {
            case FunnelState.TutorialGame1Intro:
                FullScreenScenario = NUX.FirstTimeLogin;
                break;
            case FunnelState.TutorialGame1:
                present(NUX.FirstTimeLogin);
                break;
            case FunnelState.TutorialGame2Intro or FunnelState.TutorialGame2:
                present(NUX.QuickPlayAdvancedIntro);
                break;
            case FunnelState.TrainingIntro:
                present(NUX.TrainingTransition);
                break;
            case FunnelState.Training:
                ResumingTrainingMode = true;
                new ChangeSceneCommand(SceneNames.ExtendedTutorial, forceLoad: true).Execute();
                break;
            case FunnelState.OpenBooster:
                triggerOpenBoosterFunnel();
                break;
        }
    }

    public void AdvanceFunnel()
    {
        if (!IsInFunnel)
            return;

        StoreFunnelState(CurrentFunnelState + 1);
        switch (CurrentFunnelState)
        {
            case FunnelState.TutorialGame1Intro:
                settings[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(-1);
                FullScreenScenario = NUX.FirstTimeLogin;
                break;
            case FunnelState.TutorialGame2Intro:
                FullScreenScenario = NUX.QuickPlayAdvancedIntro;
                break;
            case FunnelState.OpenBooster:
                triggerOpenBoosterFunnel();
                break;
        }
    }

    public void BeginOpenPackStep()
    {
        if (IsInFunnel)
        {
            AdvanceFunnel();
            return;
        }
        triggerOpenBoosterFunnel();
        ExistingUserOpeningPack = true;
    }

    public void EndOpenPackStep()
    {
        if (IsInFunnel)
            AdvanceFunnel();
        else
            ExistingUserOpeningPack = false;

        var toVersus = Finder
            .FindOrThrow<JuxABTestCohortGroups>()
            .HasCohortFeature(JuxABTestCohortGroups.CohortFeature.PostTutorialToVersus);
        new ChangeSceneCommand(toVersus ? SceneNames.VSPlayScreen : SceneNames.LandingPage).Execute();
        if (Device.IsMobile)
            StartRoutine(waitForSceneThenShowAppRating());
    }

    /// <summary>
    /// The pack that the tutorial has opened: the last pack won in the last training match, or else the first pack of the collection
    /// that is no treasure box, since a chest opens in a sequence of its own and is no booster. A pack chosen earlier stays when
    /// neither gives one.
    /// </summary>
    public void SetTutorialPack()
    {
        if (Finder.TryFind<PvESceneProvider>()?.Provider?.Data?.TryGetOne<PvEModeRewardsData>() is { RewardsCount: > 0 } rewards)
            foreach (var reward in rewards.Item(rewards.RewardsCount - 1) ?? [])
                if (reward is { RewardType: EndOfGameWire.ArchetypeType, RewardProductID: { } product } && isPack(product))
                    TutorialPack = product;
        TutorialPack ??= CollectionModel.Instance.ItemsMap.Keys.FirstOrDefault(id =>
            isPack(id) && !CollectionAndProductsUtil.IsTreasureBox(id)
        );
    }

    /// <summary>Marks the old tutorial's steps before <paramref name="state"/> as seen, and the others as not.</summary>
    public void SetGlobalNUXTo(NUX state)
    {
        var reached = false;
        foreach (var step in ObsoleteGlobalNUXOrder)
        {
            reached |= step == state;
            settings[(int)step].SetValue(reached ? 0 : 1);
        }
    }

    /// <summary>The connection was lost: nothing waits to be presented.</summary>
    public void Reset()
    {
        ExistingUserOpeningPack = false;
        nuxQueue.Clear();
    }

    /// <summary>
    /// Asks for a one-time presentation; true means that the caller goes on as if it had been shown. A kind that was not seen, or one
    /// that is forced, is queued once and shown when a scene allows it.
    /// </summary>
    public bool EnqueueNUX(NUX nux, object? data = null, bool forcePresentation = false)
    {
        if (settings.GetSetting((int)NUX.IsNuxEnabled)?.Value != 1 || CurrentFunnelState <= LastFunnelStateWithoutPresentations)
            return true;
        if (nux == NUX.NONE)
            return false;

        var day = (uint)(BaseUserModel.Current?.PeekAccount(GameAttributes.TutorialStep) ?? 0);
        var seen = nux switch
        {
            NUX.FirstDayLeave => day is not (0 or 1) || seenInSettings(nux),
            NUX.SecondDayLeave => day != 2 || seenInSettings(nux),
            NUX.TrainerGoldComplete => false,
            NUX.DeckBuilderIntro => GamePrefs.NuxSeenDeckBuilderIntro.Value,
            NUX.QuickPlayReturn => GamePrefs.NuxSeenReturnToQuickplay.Value,
            NUX.Booster => GamePrefs.NuxSeenBooster.Value,
            NUX.FirstPCD => GamePrefs.NuxSeenFirstPCD.Value,
            NUX.AchievementsCoinAward => GamePrefs.NuxSeenAchievementsCoinAward.Value,
            NUX.PVPIntro or NUX.Achievement or NUX.Tokens or NUX.FirstUpset or NUX.FirstTCWin or NUX.FirstVSGame => seenInSettings(nux),
            NUX.QNBasicGreenUnlock or NUX.QNBasicRedUnlock or NUX.QNBasicBlueUnlock => seenInSettings(nux),
            NUX.ResetAllNUX => true,
            _ => unknownKind(nux),
        };
        // These are shown full screen, by the scene that asked.
        if (
            nux
            is NUX.FirstDayLeave
                or NUX.SecondDayLeave
                or NUX.TrainerGoldComplete
                or NUX.DeckBuilderIntro
                or NUX.QuickPlayReturn
                or NUX.PVPIntro
                or NUX.FirstVSGame
        )
            FullScreenScenario = nux;

        var result = seen && !forcePresentation;
        if ((!seen || forcePresentation) && enqueuableNuxs.Contains(nux) && nuxQueue.All(entry => entry.Kind != nux))
            nuxQueue.Add((nux, data));
        popNextPresentation();
        return result;
    }

    /// <summary>Shows a full-screen tutorial scenario at once, in the tutorial scene.</summary>
    public void initNUX(NUX nux)
    {
        if (nux == NUX.NONE || settings.GetSetting((int)NUX.IsNuxEnabled)?.Value != 1)
            return;
        NUX? scenario = nux switch
        {
            NUX.FirstTimeLogin => NUX.FirstTimeLogin,
            NUX.TrainingTransition => NUX.TrainingTransition,
            NUX.FirstTCWin or NUX.SecondTCWin or NUX.FirstTrainerChallengeInstructional or NUX.SecondTrainerChallengeInstructional =>
                NUX.TrainerChallengeReentry,
            NUX.FirstVSGame => NUX.FirstVSGame,
            NUX.QuickPlayInstructional => NUX.QuickPlayInstructional,
            NUX.QuickPlayAdvancedIntro => NUX.QuickPlayAdvancedIntro,
            NUX.QuickPlayAdvancedInstructional => NUX.QuickPlayAdvancedInstructional,
            _ => null,
        };
        if (nux == NUX.QuickPlayGame)
        {
            FullScreenScenario = NUX.QuickPlayGame;
            return;
        }
        if (scenario is not { } shown)
            return;
        FullScreenScenario = shown;
        CommandUtil.Execute(new ChangeSceneCommand(SceneNames.Tutorial));
    }

    /// <summary>A queued presentation waits while a scene is loading; otherwise each frame may show the next.</summary>
    protected override void OnFrame()
    {
        if (nuxQueue.Count == 0 || Finder.TryFind<TransitionManager>() is not { LoadingScene: false })
            return;
        showingPopUp = false;
        if (!defaultInvalidScenes.Contains(SceneLoader.ActiveScene))
            popNextPresentation();
    }

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<ItemsAddedToCollection>(handleItemsAddedToCollection);
        StartRoutine(registerVersusIntro());
    }

    // The first visit to versus goes through its introduction in the tutorial scene, once the transitions are registered.
    private IEnumerator registerVersusIntro()
    {
        SceneTransitionRegistry? registry;
        while ((registry = Finder.TryFind<FHWDataManager>()?.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)) is null)
            yield return null;
        registry.UpdateOrAddTransition(SceneNames.VSPlayScreen, SceneNames.Tutorial, NUX.PVPIntro);
    }

    protected override void OnDestroyed() => messageCenter?.RemoveListener<ItemsAddedToCollection>(handleItemsAddedToCollection);

    private static bool seenInSettings(NUX nux) => settings.GetSetting((int)nux)?.Value > 0;

    private static bool unknownKind(NUX nux)
    {
        Log.Error($"No tutorial presentation is known for {nux}.");
        return false;
    }

    /// <summary>
    /// Shows the oldest queued presentation as a small dialog, unless the scene is one that shows none or one is showing.
    /// </summary>
    private void popNextPresentation()
    {
        if (nuxQueue.Count == 0 || defaultInvalidScenes.Contains(SceneLoader.ActiveScene) || showingPopUp)
            return;
        showingPopUp = true;
        var (kind, data) = nuxQueue[0];
        nuxQueue.RemoveAt(0);
        EventHandler close = simpleClosePresentation;
        DataComposition? dialog = kind switch
        {
            NUX.SecondDayLogin => NUXScripts.SecondDayLogin(data, close),
            NUX.Tokens => NUXScripts.Tokens(data, TokensTemplate, close),
            NUX.FirstPCD => NUXScripts.FirstPCDRedemption(data as ArchetypeComponent, FirstPCDTemplate),
            NUX.FirstUpset => NUXScripts.FirstUpset(TokensTemplate, close),
            NUX.FirstTCWin => NUXScripts.FirstTCGameWin(data, FirstCardUnlockTemplate, close),
            NUX.QNBasicGreenUnlock or NUX.QNBasicRedUnlock or NUX.QNBasicBlueUnlock => NUXScripts.BasicDeck(data as ArchetypeComponent),
            NUX.Booster or NUX.SecondTCWin => null,
            _ => unshownKind(kind),
        };
        if (dialog is not null)
            Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(SmallDialogTemplate, isModal: true, dialog);
    }

    private static DataComposition? unshownKind(NUX kind)
    {
        Log.Error($"No small tutorial dialog is made for {kind}.");
        return null;
    }

    private void simpleClosePresentation(object? sender, EventArgs arguments)
    {
        showingPopUp = false;
        if (nuxQueue.Count > 0)
            showNextPresentation();
    }

    private void showNextPresentation() => popNextPresentation();

    private static FunnelState stateOf(UserModel user)
    {
        if (user.FirstLoginEver)
            return FunnelState.TutorialGame1Intro;
        if ((FunnelState)settings[GameAccountSettings.FunnelStateKey].Value is not FunnelState.UNSET and var stored)
            return stored;

        var legacyStep = ObsoleteGlobalNUXOrder.First(step => step == NUX.NONE || settings[(int)step].Value <= 0);
        return
            user.EulaData == EulaData.Expired
            || legacyStep is NUX.QuickPlayInstructional or NUX.QuickPlayAdvancedIntro or NUX.QuickPlayAdvancedInstructional
            ? FunnelState.TutorialGame1Intro
            : FunnelState.OutOfFunnel;
    }

    private static bool isPack(ArchetypeID id) => cards.GetArchetype(id)?.Attributes.Peek(GameAttributes.ProductType) == ProductTypes.Packs;

    private static IEnumerator waitForSceneThenShowAppRating()
    {
        do yield return null;
        while (TransitionManager.Find().IsInSceneTransition || Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup is not null);
        RateAppPrompter.PopAppiraterMessage();
    }

    private void present(NUX scenario)
    {
        FullScreenScenario = scenario;
        new ChangeSceneCommand(SceneNames.Tutorial, forceLoad: true).Execute();
    }

    private void triggerOpenBoosterFunnel()
    {
        SetTutorialPack();
        if (cards.GetArchetype(TutorialPack) is { } pack)
        {
            runOpenBoosterFunnelFlow(pack).Execute();
            return;
        }

        // Not stored, so that the step is tried again at the next sign-in.
        CurrentFunnelState = FunnelState.OutOfFunnel;
        new ChangeSceneCommand(SceneNames.LandingPage).Execute();
    }

    private IEnumerator runOpenBoosterFunnelFlow(ArchetypeComponent pack)
    {
        if (SceneLoader.ActiveScene == SceneNames.ExtendedTutorial)
        {
            var dialog = StandardDialog.DefaultDialogNoButtons(L.LT("tutorial.booster.title"), L.LT("tutorial.booster.body"));
            for (var end = Clock.RealTime + LongestWaitForPackSeconds; Clock.RealTime < end && !Interrupted; )
                yield return null;
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(dialog?.PopupData);
            yield return new WaitForSeconds(PauseBeforeCollectionSeconds);
        }
        Finder.FindOrThrow<FHWDataManager>().Add(new GoToCollectionModel(CollectionDataType.Packs, pack));
        new ChangeSceneCommand(SceneNames.Collection).Execute();
    }

    private void handleItemsAddedToCollection(ItemsAddedToCollection message) => StartRoutine(checkForNuxBooster(message.Items));

    private IEnumerator checkForNuxBooster(Item[] items)
    {
        while (!CollectionModel.Instance.IsLoaded)
            yield return null;
        Interrupted |= items.Any(item =>
            item.Name is not (FixedArchetypes.TokensWord or FixedArchetypes.TicketsWord) && isPack(item.ArchetypeID)
        );
    }
}
