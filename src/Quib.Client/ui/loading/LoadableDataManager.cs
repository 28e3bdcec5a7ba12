/*
 * Counts the items that are loading and keeps one popup or prompt open for them. ItemLoading adds
 * an item and restarts the routine that opens the display once no scene is loading;
 * ItemLoadingComplete counts down, and the last one resets everything. A loaded scene or a lost
 * session clears the items early and remembers them as abandoned, so that their later completion
 * is ignored. Calls come from the watched CollectionModel and may come from other code, but each
 * item must be started before it is completed.
 */
namespace jux.ui;

/// <summary>Shows one display for everything that is loading, until the last of it is done.</summary>
public sealed class LoadableDataManager : Behaviour
{
    public const string DefaultFlavor = "loading";
    public const string TitleKey = "loading.title";

    [Authored]
    public Transform LoadableDataPopupTemplate = null!;

    /// <summary>Shows a prompt in place of the popup.</summary>
    [Authored]
    public bool UsePrompt;

    /// <summary>
    /// Finished items stay here until the reset, so the display can go on listing them. With one of
    /// three done, this holds 3 and ItemsLoading is 2.
    /// </summary>
    private readonly List<LoadableDataViewModel> viewModels = [];

    /// <summary>Items that were still loading when the display was cleared, and whose end is therefore no mistake.</summary>
    private readonly HashSet<LoadableDataViewModel> abandoned = [];

    private SessionProvider? session;
    private CollectionModel? collection;
    private Routine? display;

    public PopupData? Popup { get; private set; }

    [NotCopied]
    public TemplateLookupDataPrompt? CurrentPrompt { get; set; }

    /// <summary>For the next prompt only.</summary>
    [NotCopied]
    public string[] PromptFlavors { get; set; } = [DefaultFlavor];

    public int ItemsLoading { get; private set; }

    public void ItemLoading(LoadableDataViewModel item)
    {
        if (item.viewDisplaying)
        {
            Log.Error($"{item.Description} is already loading.", this);
            return;
        }

        item.viewDisplaying = true;
        // An item abandoned earlier is loading anew, so its next completion has to count.
        abandoned.Remove(item);
        viewModels.Add(item);
        ItemsLoading++;
        // A routine may still be waiting for a scene. Stopping it leaves one at a time, and a
        // display already open is kept by the checks in the routine.
        display?.Stop();
        display = StartRoutine(showAfterSceneLoad());
    }

    public void ItemLoadingComplete(LoadableDataViewModel item)
    {
        // Checked first, because the reset has cleared viewDisplaying on abandoned items and the
        // test below would log an error for them.
        if (abandoned.Remove(item))
            return;
        if (!item.viewDisplaying)
        {
            Log.Error($"Something has finished that was not loading: {item.Description}", this);
            return;
        }

        item.Progress = 1f;
        if (--ItemsLoading == 0)
            reset();
    }

    public void ClearViewModels()
    {
        // Must come before the reset, which empties viewModels.
        abandoned.UnionWith(viewModels);
        reset();
    }

    protected override void OnCreate() => watch(CollectionModel.Instance);

    // Each session has a collection of its own.
    protected override void OnFrame()
    {
        // Instance is read only once it is available, and a new one is compared with the one last
        // watched.
        if (CollectionModel.IsAvailable && CollectionModel.Instance != collection)
            watch(CollectionModel.Instance);
    }

    protected override void OnStart()
    {
        SceneLoader.Loaded += onSceneLoaded;
        session = Finder.TryFind<SessionProvider>();
        session?.AddListener<SessionProvider.Disconnected>(ClearViewModels);
    }

    protected override void OnDestroyed()
    {
        SceneLoader.Loaded -= onSceneLoaded;
        session?.RemoveListener<SessionProvider.Disconnected>(ClearViewModels);
    }

    private void watch(CollectionModel model)
    {
        // Remembered even when the method returns early, or OnFrame would call this again in every
        // frame.
        collection = model;
        if (model.IsLoading || model.IsLoaded)
            return;

        model.EnteringLoading += ItemLoading;
        model.ExitingLoading += ItemLoadingComplete;
    }

    private void onSceneLoaded(string scene, SceneLoadMode mode) => ClearViewModels();

    /// <summary>
    /// Closes the display before its fields are set to null, since Dismiss and DequeuePopup need
    /// them. With nothing open or loading it changes nothing visible, so it can be called at any
    /// time.
    /// </summary>
    private void reset()
    {
        display?.Stop();
        CurrentPrompt?.Dismiss();
        if (Popup is not null)
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Popup);

        viewModels.ForEach(item => item.viewDisplaying = false);
        viewModels.Clear();
        (ItemsLoading, Popup, CurrentPrompt) = (0, null, null);
    }

    private IEnumerator showAfterSceneLoad()
    {
        // Without a TransitionManager the pattern fails and the display opens without waiting.
        while (Finder.TryFind<TransitionManager>() is { LoadingScene: true })
            yield return new WaitForEndOfFrame();

        var progress = new LoadableDataComponent(viewModels);
        if (!UsePrompt)
            Popup ??= Finder
                .FindOrThrow<PopupManagerBehaviour>()
                .EnqueuePopup(
                    LoadableDataPopupTemplate,
                    isModal: true,
                    new DataComposition(new PopupDialogModel(TitleKey, null, null, null, null), progress)
                );
        else if (CurrentPrompt is null)
        {
            CurrentPrompt = new(new TemplateFlavorContext(PromptFlavors), TitleKey, "", progress);
            new DisplayGameModalPrompt<TemplateLookupDataPrompt>(JuxModalScope.Application, CurrentPrompt).Execute();
            // Flavors chosen by a caller are used up by this prompt, and the next one starts from
            // the default.
            PromptFlavors = [DefaultFlavor];
        }
    }
}
