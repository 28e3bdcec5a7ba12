using fhw.core.abtesting;
using static Quib.Contract.SceneNames;

namespace jux.app;

/// <summary>Runs the requested scene changes one at a time: clean-up, loading screen, music, load.</summary>
public sealed class TransitionManager : Behaviour
{
    private const float LongestFadeSeconds = 4f;

    private static readonly string[] UninterruptableScenes = [Login, VersusScreen, Playmat];

    private static readonly HashSet<(string Origin, string Destination)> ZidoduzuTransitionBlacklist =
    [
        (Startup, CheckForPatch),
        (Startup, iOSPatchScene),
        (Startup, AndroidPatchScene),
        (CheckForPatch, Preload),
        (iOSPatchScene, Preload),
        (AndroidPatchScene, Preload),
        (VersusScreen, Playmat),
        (Login, EULAPage),
        (Login, Collection),
        (Login, Playmat),
        (Login, LandingPage),
        (Login, DeckBuilder),
        (Login, Tutorial),
        (Tutorial, Collection),
    ];

    private readonly Queue<string> _sceneQueue = [];
    private MessageCenterBehaviour? messageCenter;
    private ABTestCohortGroups cohorts = null!;
    private SceneTransitionRegistry? transModel;
    private PlaySceneMusicCommand? musicCommand;
    private MatchSetupModel? matchModel;
    private string originScene = "";
    private bool refuseSceneChangeRequest;

    /// <summary>
    /// The side trip asked for last (<see cref="SceneTransitionButton.ComesBack"/>): where it goes, and the scene it leaves.
    /// </summary>
    private (string Destination, string Origin)? wayBack;

    /// <summary>The scene that the latest change left.</summary>
    public string OriginScene => originScene;

    public bool LoadingScene { get; private set; }
    public bool IsInSceneTransition { get; private set; }

    /// <summary>A change is asked for or under way: until it has loaded, the active scene is still the one it leaves.</summary>
    public bool ChangePending => IsInSceneTransition || _sceneQueue.Count > 0;
    public bool DisableFadeOutTransition { get; set; }
    public bool IsTCCompleteTransition { get; set; }
    public LoadingZidoduzuController? ZidoduzuController
    {
        get => field.OrNull();
        private set;
    }
    public bool Connected => messageCenter is { Initialized: true };

    /// <summary>
    /// The session has ended or is ending: what it brought meanwhile, such as a game found, leads to no scene of its own.
    /// </summary>
    public bool SessionOver => messageCenter is not { Initialized: true, Ending: false };

    /// <summary>A match is live, so only the match's own scenes may load.</summary>
    public bool AssertMatchModel => matchModel?.MatchInfo is { GameOptions: not null, GameID: not null } && Connected;

    private static PerformanceMetrics? metrics => Finder.TryFind<PerformanceMetrics>();

    public static TransitionManager Find() => Finder.FindOrThrow<TransitionManager>();

    /// <summary>The first loading screen stays.</summary>
    public void SetZidoduzuController(LoadingZidoduzuController controller) => ZidoduzuController ??= controller;

    public bool ZidoduzuFading() => ZidoduzuController is { DoneFading: false };

    /// <summary>
    /// A side trip from the active scene to the destination is on its way: there, Escape is to lead back (<see cref="WayBackButton"/>).
    /// </summary>
    public void OfferWayBack(string destination) => wayBack = (destination, SceneLoader.ActiveScene);

    /// <summary>
    /// The scene that the side trip to the active scene left, if it came here by that trip, taken once: reached again by another way,
    /// the scene leads home. A trip that never arrived, its change dropped as the session ended, leaves no way back from a scene
    /// reached later from elsewhere.
    /// </summary>
    public string? TakeWayBack()
    {
        if (wayBack is not var (destination, origin) || destination != SceneLoader.ActiveScene)
            return null;
        wayBack = null;
        return origin == originScene ? origin : null;
    }

    public void RegisterTranisition(string destination, bool forceLoad)
    {
        if (refuseSceneChangeRequest && !forceLoad)
            return;

        SceneRequestValidation(destination);
        _sceneQueue.Enqueue(destination);
    }

    protected override void OnStart()
    {
        messageCenter = Finder.TryFind<MessageCenterBehaviour>();
        cohorts = Finder.FindOrThrow<ABTestCohortGroups>();
        SceneLoader.Loaded += OnLevelFinishedLoading;
    }

    protected override void OnFrame()
    {
        if (IsInSceneTransition || !_sceneQueue.TryDequeue(out var next))
            return;

        IsInSceneTransition = true;
        GoToScene(next).Execute();
    }

    protected override void OnDestroyed()
    {
        SceneLoader.Loaded -= OnLevelFinishedLoading;
        SceneLoader.Loaded -= postSceneLoad;
    }

    private void SceneRequestValidation(string destination)
    {
        if (!UninterruptableScenes.Contains(destination))
            return;

        refuseSceneChangeRequest = true;
        _sceneQueue.Clear();
    }

    private IEnumerator GoToScene(string requestedScene)
    {
        SoftKeyboard.Hide();
        originScene = SceneLoader.ActiveScene;
        metrics?.UpdateScenePreUnloadMemory();
        if (!AppStateManager.Running())
        {
            if (canLoad(requestedScene))
                load(requestedScene);
            yield break;
        }

        var dataManager = Finder.FindOrThrow<FHWDataManager>();
        matchModel = dataManager.Get(MatchSetupModel.Name) as MatchSetupModel;
        transModel =
            dataManager.Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?? throw new InvalidOperationException("The scene transitions are not registered.");
        dataManager.Remove(ModelNames.SceneChangeVerificationModel);

        if (originScene == SceneNames.Shop)
            Finder.FindOrThrow<ArchetypesUtil>().ClearDynamicArchetypes();

        // A redirect that belongs to a tutorial kind is taken only while the tutorial asks for that kind.
        var destination =
            transModel.Transitions.TryGetValue(requestedScene, out var entry)
            && (entry.NuxTransition == NUX.NONE || Finder.TryFind<NUXManager>()?.EnqueueNUX(entry.NuxTransition) == false)
                ? entry.TransitionSceneName
                : requestedScene;
        // The way to the sign-in scene stays open: only the end of the session leads there, and its read thread may still be winding down.
        if (AssertMatchModel && destination is not (Playmat or VersusScreen or Login))
        {
            dropRequest();
            yield break;
        }
        if (!canLoad(cohorts.GetRedirectScene(destination)))
            yield break;

        var inSession = !SessionOver;
        transModel.InTransition = LoadingScene = true;
        transModel.CurrentDestination = destination;
        cleanupScene();
        for (var fade = WaitOnZidoduzuDuringTransition(originScene, destination); fade.MoveNext(); )
            yield return null;
        // The session that the change was asked in ended during the fade: its screen would load without a connection, so the way
        // is left to the sign-in screen that the end asked for.
        if (inSession && SessionOver && destination != Login)
        {
            Log.Info($"The change to {destination} is dropped: the session ended on the way.", this);
            transModel.InTransition = LoadingScene = false;
            dropRequest();
            yield break;
        }

        PreloadLandingPageImagesCommand.LetGoUnlessNext(cohorts.GetRedirectScene(destination));
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
        {
            Finder.TryFind<AssetBundleImageCache>()?.ClearImageCache();
            yield return new FreeMemoryCommand(FreeMemoryCommand.FreeMemoryOptions.UnloadUnusedResources);
        }

        metrics?.UpdateNextScenePreLoadMemory();
        musicCommand = new PlaySceneMusicCommand(destination);
        musicCommand.Execute();
        load(cohorts.GetRedirectScene(destination));
    }

    // A scene that never loads would block every later request.
    private bool canLoad(string scene)
    {
        if (SceneLoader.CanLoad(scene))
            return true;

        Log.Error($"There is no scene named \"{scene}\".", this);
        dropRequest();
        return false;
    }

    // The next request may go ahead; a refusal stays only for a match scene that is still queued.
    private void dropRequest()
    {
        IsInSceneTransition = false;
        refuseSceneChangeRequest &= _sceneQueue.Any(UninterruptableScenes.Contains);
    }

    private void load(string scene)
    {
        LoadingScene = true;
        SceneLoader.Loaded += postSceneLoad;
        SceneLoader.Load(scene);
    }

    private static void cleanupScene()
    {
        Finder.FindOrThrow<PopupManagerBehaviour>().ClearAll();
        Finder.TryFind<SocialProvider>()?.ClearGenerators();
        Sounds.UnloadClips();
        FHWPlayerPrefs.Save();
    }

    private IEnumerator WaitOnZidoduzuDuringTransition(string origin, string destination)
    {
        var exempt = destination is Login or Startup || ZidoduzuTransitionBlacklist.Contains((origin, destination));
        if ((exempt && origin != Playmat) || ZidoduzuController is not { } screen)
            yield break;

        screen.DoneFading = false;
        screen.FadeIn();
        for (var start = Clock.Time; Clock.Time - start < LongestFadeSeconds && !screen.DoneFading; )
            yield return null;
    }

    private void OnLevelFinishedLoading(string scene, SceneLoadMode mode)
    {
        if (UninterruptableScenes.Contains(scene))
            refuseSceneChangeRequest = false;
        IsInSceneTransition = false;
    }

    private void postSceneLoad(string scene, SceneLoadMode mode)
    {
        SceneLoader.Loaded -= postSceneLoad;
        metrics?.UpdateScenePostLoadMemory();
        musicCommand?.SceneLoaded = true;
        transModel?.InTransition = false;
        LoadingScene = false;
        metrics?.SendSceneChangeAnalytics(originScene, scene);
    }
}
