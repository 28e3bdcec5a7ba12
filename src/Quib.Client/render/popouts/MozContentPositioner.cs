/*
 * Holds the pair of source and content and recomputes the content's screen position from the
 * source in OnFrame. The property setters store the new value and call a change hook, which
 * subclasses override to show or hide. The placing itself, with offsets and boundary, is left to
 * MozUtil, which ends by moving the content.
 */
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
            // Assigning the same object again raises no hook, so a caller may assign on every
            // frame without restarting a delay that a subclass runs.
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
        // Inactive content has no data, and content asked for its area without data throws, so it
        // must not get as far as the boundary check.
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

    /// <summary>
    /// Collected on the first call and kept; offset sources added to the children later count only
    /// after clearCachedContentOffsetSources.
    /// </summary>
    protected virtual List<IMozContentPositionOffsetSource> getAllContentOffsetSources() =>
        cachedContentOffsetSources ??= [.. this.GetComponentInterfacesInChildren<IMozContentPositionOffsetSource>()];

    protected virtual void clearCachedContentOffsetSources() => cachedContentOffsetSources = null;

    protected virtual ScreenRect? getMozOuterBoundariesScreenRect() => MozBorders.ScreenRectOf(screenBordersRect);
}
