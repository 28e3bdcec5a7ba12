/*
 * Runs one pop-out at a time from the start and stop calls of its sources. OnMozStarted hides what
 * is shown, records the source and starts a delay routine; when the delay ends, the routine
 * fetches the shared content instance, activates it and places it, and OnFrame then keeps it on
 * the source. OnMozStopped cancels the routine and hides the content. CurrentSource ties these
 * together: the routine and the stop call compare against it to find out whether they still apply.
 */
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
        // Has to come before the assignment below, since hideMoz also clears CurrentSource.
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
        // When the pointer goes from A to B, the stop from A may arrive after the start from B; it
        // is then ignored, so that B's delay goes on.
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
        // The instance is made when first needed and reused, so it takes the camera and depth as
        // they are at that moment; later changes to these fields do not reach it.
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

    /// <summary>
    /// Unlike in MozContentPositioner, having no boundary is an error here, and it surfaces when
    /// content is placed rather than at start.
    /// </summary>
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
        // Placed at once, so the content does not wait for the next OnFrame at its former
        // position.
        updateCurrentContentPosition();
    }
}
