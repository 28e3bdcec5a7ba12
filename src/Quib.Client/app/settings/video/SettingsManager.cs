namespace jux.preferences;

/// <summary>Applies quality, frame rate and window size. A new size is on trial until it is kept or reverted.</summary>
public sealed class SettingsManager : Behaviour
{
    private const string PowerSavingQuality = "Lowest";
    private const int LowFrameRate = 30;
    private const int FullFrameRate = 60;
    private const float FourXThree = 4f / 3;
    private const float SixteenXTen = 1.6f;
    private const float SixteenXNine = 16f / 9;
    private const float SecondsToLeaveFullScreen = 5;
    private const int WeakGraphicsMegabytes = 256;

    private static readonly ScreenResolution[] requestedResolutions = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    private VideoSettingsPayload oldSettingsPayload;
    private ScreenResolution previousResolution;
    private bool previousFullScreen;
    private PopupData? applySettingsPopup;
    private Transform? optionsView;
    private ScreenResolution[]? offeredResolutions;
    private string[]? cachedDisplayedResolutions;

    // The window sizes that were none of the offered resolutions, kept as choices beside them for the rest of the run.
    private readonly List<ScreenResolution> keptSizes = [];
    private string[]? qualityLevels;
    private ulong cachedVersion;

    /// <summary>Whether the last settings applied changed the window.</summary>
    public bool ChangeCheck { get; private set; }

    public string[] Resolutions => cachedDisplayedResolutions ??= [.. offered.Select(size => size.ToString())];

    /// <summary>
    /// The resolution choices, with the given size in its place among them when it is none of them. Such a size, the window's as the
    /// game was started or as the player dragged it, stays a choice for the rest of the run, so that a window changed from it can go
    /// back to it.
    /// </summary>
    public string[] ResolutionsWith(ScreenResolution size)
    {
        if (!offered.Contains(size) && !keptSizes.Contains(size))
            keptSizes.Add(size);
        return keptSizes.Count == 0 ? Resolutions : [.. offered.Concat(keptSizes).Order().Select(choice => choice.ToString())];
    }

    /// <summary>The quality names in the player's language, made again when the language changes.</summary>
    public string[] QualityLevels
    {
        get
        {
            if (qualityLevels is null || cachedVersion != L.Version)
            {
                cachedVersion = L.Version;
                qualityLevels = [.. Quality.Names.Select(name => (string)L.LT($"options.quality.{name.ToLowerInvariant()}"))];
            }
            return qualityLevels;
        }
    }

    /// <summary>The prompt that asks whether to keep a new window. Without one the window is on trial until code decides.</summary>
    [NotCopied]
    public Transform? ApplyVideoSettingsTemplate { get; set; }

    /// <param name="optionsView">A popup to close once the settings are there to stay.</param>
    public void ApplyVideoSettings(VideoSettingsPayload payload, Transform? optionsView = null)
    {
        if (!Device.IsMobile)
        {
            oldSettingsPayload = VideoSettingsPayload.OfScreen();
            ChangeCheck =
                !payload.InitializedFromPrefs
                && (payload.Size != oldSettingsPayload.Size || payload.Fullscreen != oldSettingsPayload.Fullscreen);
            if (payload.QualityLevel != Quality.Level)
            {
                Quality.Level = payload.QualityLevel;
                handleBuggedOutGraphicsCards();
            }
            if (ChangeCheck)
                setScreen(payload.Size, fullScreen: !payload.Fullscreen);
        }

        this.optionsView = optionsView;
        if (ChangeCheck && ApplyVideoSettingsTemplate is { } prompt)
            applyVideoSettingsPopup(prompt, payload);
        else
            closeOptions();
        if (SceneLoader.ActiveScene == SceneNames.Playmat && Camera.Main is { } board)
            board.SceneObject.SetActive(true);
        setFramerate();
    }

    public void KeepScreenChanges(VideoSettingsPayload payload) => store(payload);

    /// <summary>The quality level stays as it is. Options still open show the window as it is again.</summary>
    public void RevertScreenChanges()
    {
        closeApplySettingsPopup();
        if (!Device.IsMobile)
        {
            store(oldSettingsPayload);
            setScreen(oldSettingsPayload.Size, fullScreen: !oldSettingsPayload.Fullscreen);
            optionsView?.GetComponent<OptionsMenuView>()?.ShowWindow(oldSettingsPayload);
        }
        setFramerate();
    }

    protected override void OnCreate()
    {
        setFramerate();
        if (
            !isMac
            || !GamePrefs.FirstStartup
            || ScreenResolution.FullScreens.ToArray() is not [_, ..] supported
            || supported.Contains(ScreenResolution.Current)
        )
            return;

        var widest = supported.MaxBy(size => size.Width);
        setScreen(widest, Screen.FullScreen);
        GamePrefs.Resolution.Set(widest.ToString());
    }

    // On macOS the window's own controls resize it and switch to full screen.
    protected override void OnFrame()
    {
        if (!isMac)
            return;

        var size = ScreenResolution.Current;
        if (size != previousResolution && size.Aspect > SixteenXNine)
            StartRoutine(setResolutionLater(size with { Width = (int)(SixteenXNine * size.Height) }));
        if (Screen.FullScreen != previousFullScreen)
            GamePrefs.Windowed.Set(!Screen.FullScreen);
        (previousResolution, previousFullScreen) = (size, Screen.FullScreen);
    }

    private void applyVideoSettingsPopup(Transform template, VideoSettingsPayload payload) =>
        applySettingsPopup = popups.EnqueuePopup(template, isModal: true, dataForApplyVideoSettingsPopup(payload));

    private DataComposition dataForApplyVideoSettingsPopup(VideoSettingsPayload payload)
    {
        var dialog = new PopupDialogModel(
            "options.video.keep.title",
            "options.video.keep.message",
            "options.video.keep",
            "options.video.revert",
            null
        );
        dialog.OnCloseCallback += (_, _) => onApplyVideoSettingsPopupDismissed(dialog.Result, payload);
        return new DataComposition(dialog, new VideoSettingsPayloadData(payload));
    }

    private void onApplyVideoSettingsPopupDismissed(int result, VideoSettingsPayload payload)
    {
        if (result != DialogResults.Confirm)
        {
            RevertScreenChanges();
            return;
        }

        KeepScreenChanges(payload);
        closeApplySettingsPopup();
        closeOptions();
    }

    private void closeApplySettingsPopup()
    {
        if (applySettingsPopup is not null)
            popups.DequeuePopup(applySettingsPopup);
        applySettingsPopup = null;
    }

    private void closeOptions()
    {
        if (optionsView is not null)
            popups.DequeuePopup(optionsView);
        optionsView = null;
    }

    private ScreenResolution[] offered =>
        offeredResolutions ??= [.. requestedResolutions.Union(ScreenResolution.FullScreens.Where(isOffered)).Order()];

    private static PopupManagerBehaviour popups => Finder.FindOrThrow<PopupManagerBehaviour>();

    private static bool isMac => Device.Platform == PlatformKind.MacOS;

    private static bool isOffered(ScreenResolution size) =>
        size is { Width: >= Screen.DefaultWidth, Height: >= Screen.DefaultHeight, Aspect: FourXThree or SixteenXNine or SixteenXTen };

    // Cards with this little memory draw wrong with several samples a pixel. A driver that does not tell counts as having more.
    private static void handleBuggedOutGraphicsCards()
    {
        if (Device.GraphicsMemoryMegabytes is > 0 and <= WeakGraphicsMegabytes)
            Quality.AntiAliasing = 0;
    }

    private static void setFramerate() =>
        Quality.TargetFrameRate = Device.IsMobile || Quality.Names[Quality.Level] == PowerSavingQuality ? LowFrameRate : FullFrameRate;

    private static void setScreen(ScreenResolution size, bool fullScreen)
    {
        Finder.TryFind<AssetBundleManager>()?.ChangeResolution(size.ToString());
        Screen.SetResolution(size.Width, size.Height, fullScreen);
    }

    private static void store(VideoSettingsPayload payload)
    {
        GamePrefs.Resolution.Set(payload.Size.ToString());
        GamePrefs.Windowed.Set(payload.Fullscreen);
    }

    private static IEnumerator setResolutionLater(ScreenResolution size)
    {
        var deadline = Clock.RealTime + SecondsToLeaveFullScreen;
        while (Screen.FullScreen && Clock.RealTime <= deadline)
            yield return null;
        if (!Screen.FullScreen)
            setScreen(size, fullScreen: false);
    }
}
