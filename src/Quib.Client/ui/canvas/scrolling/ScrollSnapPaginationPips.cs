namespace fhw.core.ui.canvas;

/// <summary>A row of pips under a paged scroll view, one for each page, of which the current page's looks different.</summary>
public sealed class ScrollSnapPaginationPips : CanvasBehaviour
{
    [Authored]
    public PagedScrollView scrollSnap = null!;

    [Authored]
    public ChildTemplateInstantiator activePipInstantiator = null!;

    [Authored]
    public ChildTemplateInstantiator inactivePipInstantiator = null!;

    protected override void OnCreate() => scrollSnap.PageChanged.AddListener(showPips);

    protected override void OnStart() => showPips(scrollSnap.Page);

    protected override void OnDestroyed()
    {
        if (scrollSnap.Exists)
            scrollSnap.PageChanged.RemoveListener(showPips);
    }

    private void showPips(int current)
    {
        Transform.DestroyAllChildren();
        for (var page = 0; page < scrollSnap.PageCount; page++)
            (page == current ? activePipInstantiator : inactivePipInstantiator).Instantiate();
    }
}
