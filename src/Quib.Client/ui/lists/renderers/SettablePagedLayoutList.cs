namespace fhw.core.layout;

/// <summary>A <see cref="PagedLayoutList"/> whose card renderers can be made unselectable, and that tells each page it shows.</summary>
public sealed class SettablePagedLayoutList : PagedLayoutList
{
    private bool _selectionEnabled;

    /// <summary>Whether <see cref="SelectionEnabled"/> was ever set; until then the renderers keep their own flag.</summary>
    public bool SelectionIsSet { get; private set; }

    public bool SelectionEnabled
    {
        get => _selectionEnabled;
        set => SetSelectionEnabled(value);
    }

    public void SetSelectionEnabled(bool enabled)
    {
        (_selectionEnabled, SelectionIsSet) = (enabled, true);
        (ItemRenderer as BaseCardRenderer)?.SetSelectionEnabled(enabled);
    }

    public override void HandleDataChange()
    {
        base.HandleDataChange();
        this.DispatchEvent(new PagedLayoutScrollEvent(startRenderIndex, RenderersPerPage));
    }

    protected override void updateLayout()
    {
        base.updateLayout();
        if (!SelectionIsSet)
            return;

        foreach (var card in items.Take(rendersDisplayable).OfType<BaseCardRenderer>())
            card.SetSelectionEnabled(_selectionEnabled);
    }

    /// <summary>A page is shown: its first item and the number of items on a page.</summary>
    public sealed class PagedLayoutScrollEvent(int currentScrollIndex, int visibleRenderers) : FHWEvent
    {
        public int currentScrollIndex { get; } = currentScrollIndex;

        public int visibleRenderers { get; } = visibleRenderers;
    }
}
