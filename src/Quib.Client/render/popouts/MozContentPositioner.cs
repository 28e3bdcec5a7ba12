namespace fhw.core.ui;

/// <summary>Places the current content at the centre of the current source every frame, kept inside the screen borders.</summary>
public class MozContentPositioner : Behaviour
{
    /// <summary>Its rectangle is the outer boundary of the content; no boundary when left empty.</summary>
    public RectTransform? screenBordersRect;

    private List<IMozContentPositionOffsetSource>? cachedContentOffsetSources;
    private IMozSource? currentSource;
    private IMozContent? currentContent;

    public IMozSource? CurrentSource
    {
        get => currentSource;
        set
        {
            if (ReferenceEquals(value, currentSource))
                return;
            currentSource = value;
            onCurrentSourceChanged(value);
        }
    }

    public IMozContent? CurrentContent
    {
        get => currentContent;
        set
        {
            if (ReferenceEquals(value, currentContent))
                return;
            currentContent = value;
            onCurrentContentChanged(value);
        }
    }

    public ScreenRect? GetMozOuterBoundariesScreenRect() => getMozOuterBoundariesScreenRect();

    protected override void OnStart() { }

    protected override void OnFrame() => updateContentScreenPosition();

    protected virtual void onCurrentSourceChanged(IMozSource? currentSource) { }

    protected virtual void onCurrentContentChanged(IMozContent? currentContent) { }

    protected virtual void updateContentScreenPosition()
    {
        if (currentSource is null || currentContent is not { Active: true })
            return;
        MozUtil.SetAndAdjustContentPosition(
            currentContent,
            computeCurrentContentBaseScreenPosition(),
            currentSource,
            getMozOuterBoundariesScreenRect(),
            getAllContentOffsetSources()
        );
    }

    protected virtual Vector2 computeCurrentContentBaseScreenPosition() => currentSource!.GetCurrentScreenRect().Center;

    protected virtual List<IMozContentPositionOffsetSource> getAllContentOffsetSources() =>
        cachedContentOffsetSources ??= [.. this.GetComponentInterfacesInChildren<IMozContentPositionOffsetSource>()];

    protected virtual void clearCachedContentOffsetSources() => cachedContentOffsetSources = null;

    protected virtual ScreenRect? getMozOuterBoundariesScreenRect() => MozBorders.ScreenRectOf(screenBordersRect);
}

/// <summary>Shows the current content for the current source after a short delay; every change hides it first.</summary>
public class MozContentHandler : MozContentPositioner
{
    public float activationDelaySeconds = 0.5f;

    private Routine? mozDelayedStartRoutine;

    protected override void OnStart() => CurrentContent?.Deactivate();

    protected override void onCurrentSourceChanged(IMozSource? currentSource) => updateContentState();

    protected override void onCurrentContentChanged(IMozContent? currentContent) => updateContentState();

    protected virtual void updateContentState()
    {
        if (CurrentContent is not { } content)
            return;
        content.Deactivate();
        if (CurrentSource is not { } source)
            return;
        StopRoutine(mozDelayedStartRoutine);
        mozDelayedStartRoutine = StartRoutine(startMozDelayed(source, activationDelaySeconds));
    }

    private IEnumerator startMozDelayed(IMozSource source, float delaySecs)
    {
        if (delaySecs > 0f)
            yield return new WaitForSeconds(delaySecs);
        if (CurrentSource is { } current && ReferenceEquals(current, source) && source.StillExists())
        {
            CurrentContent?.Activate(source.SourceData);
            updateContentScreenPosition();
        }
    }
}

/// <summary>Asks its watcher every frame which source lies under the pointer, and shows one content for it.</summary>
public sealed class MozControllerSimple : MozContentHandler
{
    public MozMarkupWatcher? watcher;

    public MozContentSimpleBase? content;

    protected override void OnStart()
    {
        if (!watcher.StillExists())
            throw new Exception($"The pop-out controller {Name} has no watcher");
        if (!content.StillExists())
            throw new Exception($"The pop-out controller {Name} has no content");
        CurrentContent = content;
        base.OnStart();
    }

    protected override void OnFrame()
    {
        var source = watcher!.CurrentMozSource;
        if (!ReferenceEquals(source, CurrentSource))
            CurrentSource = source;
        updateContentScreenPosition();
    }
}

/// <summary>Finds the pop-out source under the cursor while nothing is pressed, or under a single press that is still held.</summary>
public class MozMarkupWatcher : Behaviour
{
    private InputManager input = null!;

    public MozSourceMarkup? CurrentMozSource => getCurrentMozMarkupSource();

    protected override void OnStart() => input = InputManager.Find();

    private MozSourceMarkup? getCurrentMozMarkupSource()
    {
        MozSourceMarkup? candidate = null;
        var presses = input.Presses;
        if (presses.Count == 0 && input.Cursor is { Hit: { } hovered })
            candidate = sourceIn(hovered.Transforms);
        else if (presses.Count == 1 && presses[0].Up is null && presses[0].Current.Hit is { } pressed)
            candidate = sourceIn(pressed.Transforms);
        return candidate.StillExists() && candidate.IsActiveAndEnabled ? candidate : null;
    }

    /// <summary>The source that a hit on this visual hierarchy, the object hit first, falls on: the nearest one above it.</summary>
    protected virtual MozSourceMarkup? sourceIn(IReadOnlyList<Transform> hierarchy) =>
        hierarchy.GetComponentInVisualAncestry<MozSourceMarkup>();
}

/// <summary>The outer boundary of pop-out content, from a canvas element centred on its canvas.</summary>
internal static class MozBorders
{
    public static ScreenRect? ScreenRectOf(RectTransform? borders) =>
        borders.StillExists()
            ? MozUtil.CanvasRectToScreenRect(borders.Rect, borders.GetComponentInParent<Canvas>(includeInactive: true)!)
            : null;
}
