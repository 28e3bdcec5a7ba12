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

    private MessageCenterBehaviour? messageCenter;

    public FunnelState CurrentFunnelState { get; set; }

    /// <summary>What the tutorial scene presents next.</summary>
    public NUX FullScreenScenario { get; set; }
    public ArchetypeID? TutorialPack { get; private set; }
    public bool ExistingUserOpeningPack { get; set; }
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

    public void SetTutorialPack() =>
        TutorialPack ??= CollectionModel.Instance.ItemsMap.Keys.FirstOrDefault(id =>
            isPack(id) && cards.GetArchetype(id)?.TryGetOne<ProductComponent>()?.IsBundle != true
        );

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

    public void Reset() => ExistingUserOpeningPack = false;

    protected override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<ItemsAddedToCollection>(handleItemsAddedToCollection);
    }

    protected override void OnDestroyed() => messageCenter?.RemoveListener<ItemsAddedToCollection>(handleItemsAddedToCollection);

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
