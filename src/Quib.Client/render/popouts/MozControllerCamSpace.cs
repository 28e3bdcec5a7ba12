namespace fhw.core.ui;

/// <summary>
/// The scene's pop-out handler for sources that announce themselves: after a short delay it shows one camera-space content for the
/// source and places it there every frame, inside the screen bounds.
/// </summary>
public sealed class MozControllerCamSpace : Behaviour, IMozEventHandler, IMozContentFactory
{
    public Camera? contentCamera;

    public float contentCameraDepth;

    public float initialDelaySeconds = 0.5f;

    public RectTransform? screenBoundsRect;

    public MozCamSpaceContentSimple? mozContentTemplate;

    public Transform? mozContentParent;

    public bool zeroOutContentInstance = true;

    private Routine? mozDelayedStartRoutine;
    private List<IMozContentPositionOffsetSource>? cachedContentOffsetSources;
    private MozCamSpaceContentSimple? mozContentInstance;

    public IMozSource? CurrentSource { get; private set; }

    public IMozCamSpaceContent? CurrentContent { get; private set; }

    public bool Active => CurrentContent is { Active: true };

    public void OnMozStarted(IMozSource source)
    {
        hideMoz();
        CurrentSource = source;
        if (mozDelayedStartRoutine is not null)
        {
            StopRoutine(mozDelayedStartRoutine);
            mozDelayedStartRoutine = null;
        }
        mozDelayedStartRoutine = StartRoutine(startMozDelayed(source, initialDelaySeconds));
    }

    public void OnMozStopped(IMozSource source)
    {
        if (!ReferenceEquals(source, CurrentSource))
            return;
        StopRoutine(mozDelayedStartRoutine);
        hideMoz();
        CurrentContent = null;
    }

    /// <summary>One content serves every source.</summary>
    public IMozContent GetMozContentInstanceForSource(IMozSource source)
    {
        if (!mozContentTemplate.StillExists())
            throw new Exception($"No pop-out content template is set on {Name}");
        if (!mozContentInstance.StillExists())
        {
            mozContentInstance = zeroOutContentInstance
                ? mozContentTemplate.InstantiateAndZero(mozContentParent, autoMatchRectSizeDeltas: true)
                : mozContentTemplate.Instantiate(mozContentParent);
            (mozContentInstance.contentCamera, mozContentInstance.cameraDepth) = (contentCamera, contentCameraDepth);
        }
        return mozContentInstance;
    }

    protected override void OnStart()
    {
        if (!contentCamera.StillExists())
            throw new Exception($"The pop-out controller {Name} has no content camera");
    }

    protected override void OnFrame() => updateCurrentContentPosition();

    private void updateCurrentContentPosition()
    {
        if (CurrentContent is not { Active: true } content || CurrentSource is not { } source)
            return;
        MozUtil.SetAndAdjustContentPosition(
            content,
            source.GetCurrentScreenRect().Center,
            source,
            getMozOuterBoundariesScreenRect(),
            getAllContentOffsetSources()
        );
    }

    private ScreenRect getMozOuterBoundariesScreenRect() =>
        MozBorders.ScreenRectOf(screenBoundsRect) ?? throw new Exception($"The pop-out controller {Name} has no screen bounds");

    private List<IMozContentPositionOffsetSource> getAllContentOffsetSources() =>
        cachedContentOffsetSources ??= [.. this.GetComponentInterfacesInChildren<IMozContentPositionOffsetSource>()];

    private void hideMoz()
    {
        CurrentSource = null;
        CurrentContent?.Deactivate();
    }

    private IEnumerator startMozDelayed(IMozSource source, float delaySecs)
    {
        if (delaySecs > 0f)
            yield return new WaitForSeconds(delaySecs);
        if (!ReferenceEquals(CurrentSource, source))
            yield break;

        if (GetMozContentInstanceForSource(source) is not { } found)
        {
            CurrentContent = null;
            yield break;
        }
        var content = (IMozCamSpaceContent)found;
        CurrentContent = content;
        content.Activate(source.SourceData);
        updateCurrentContentPosition();
    }
}

/// <summary>Tells the scene's pop-out handler when the pointer hovers its data-bound object, or a finger long-presses it.</summary>
public sealed class MozInputDispatcherCamSpace : Subscriber, IMozSource
{
    private InputManager? input;
    private IMozEventHandler mozHandler = null!;
    private bool longPressed;
    private bool currentlyMozing;

    /// <summary>Kept for the scene's wiring; the pop-out logic does not read it.</summary>
    public Camera? SourceCamera { get; set; }

    public DataComposition? SourceData => Data;

    public ScreenRect GetCurrentScreenRect() => RayUtil.GetLargestVisibleScreenRect(GetComponent<MonoBounds>()!);

    protected override void start()
    {
        input = InputManager.Find();
        mozHandler = Finder.FindOrThrow<IMozEventHandler>();
        if (!input.StillExists())
            throw new Exception($"No input manager for the pop-out source {Name}");
    }

    protected override void onEnable()
    {
        Transform.AddListener<LongPressStartedEvent>(onLongPressStarted);
        Transform.AddListener<LongPressEndedEvent>(onLongPressEnded);
    }

    protected override void onDisable()
    {
        stopMoz();
        Transform.RemoveListener<LongPressStartedEvent>(onLongPressStarted);
        Transform.RemoveListener<LongPressEndedEvent>(onLongPressEnded);
    }

    protected override void update()
    {
        var want =
            IsActiveAndEnabled
            && Data is not null
            && input is not null
            && (longPressed || (input.IsMouseOver(Transform) && input.Presses.Count == 0));
        if (want && !currentlyMozing)
            startMoz();
        else if (!want && currentlyMozing)
            stopMoz();
    }

    private void onLongPressStarted(LongPressStartedEvent pressed) => longPressed = pressed.Press is TouchPress && Data is not null;

    private void onLongPressEnded(LongPressEndedEvent ended) => longPressed = false;

    private void startMoz()
    {
        currentlyMozing = true;
        mozHandler.OnMozStarted(this);
    }

    private void stopMoz()
    {
        if (!currentlyMozing)
            return;
        currentlyMozing = false;
        mozHandler.OnMozStopped(this);
    }
}
