/*
 * Turns a versioned list into renderers by way of updateLayout, where changes of data, template,
 * selection and visibility end up. It trims or extends items to the size of the window, fills them
 * with their data and hands their objects to the layout. A new list is taken at once, while
 * changes inside the list are found by OnFrame, which compares versions. No renderer is built
 * before OnStart; earlier settings are only stored. Positions count within the window, whereas
 * selectedIndices holds indices into the whole list; startRenderIndex is the difference.
 */
namespace fhw.core.layout;

/// <summary>
/// Shows a window of a list with renderers that the <see cref="ILayoutComponent"/> on its object places, and keeps their selection.
/// </summary>
public class LayoutListRenderer : BaseVersionedListRenderer, IFHWElement
{
    /// <summary>Fills the layout with placeholders, which have a real renderer only while they touch the viewable area.</summary>
    [Authored]
    public bool VirtualList;

    [Authored]
    public bool ConsumeClicks = true;

    [Authored]
    public bool ManageSelected = true;

    /// <summary>Lets a click on the selected item deselect it.</summary>
    [Authored]
    public bool ToggleSelected;

    protected readonly List<IListItemRenderer> items = [];
    /// <summary>
    /// How many data the window holds. It is the whole list here; PagedLayoutList lowers it to one
    /// page.
    /// </summary>
    protected int rendersDisplayable;

    private List<int> selectedIndices = [];
    /// <summary>
    /// In this object's local space; findRenderables converts it to world space.
    /// </summary>
    private Bounds viewableArea = new(Vector3.Zero, Vector3.One);
    private Action<IListItemRenderer>? itemConfiguration;
    private bool configurationDirty;
    private bool isStarted;
    private ulong cachedVersion;

    public IReadOnlyList<IListItemRenderer> Items => items;

    public IReadOnlyList<int> SelectedIndices => selectedIndices;

    public ILayoutComponent LayoutArea => field ??= this.GetComponentInterfaceOrThrow<ILayoutComponent>();

    public virtual Vector3 Size => LayoutArea.Layout?.Size ?? Vector3.Zero;

    [NotCopied]
    public override IVersionedList<object?>? Data
    {
        get;
        set
        {
            if (value == field)
                return;

            // Indices into the old list mean nothing in the new one, so the selection goes before
            // the new data are drawn.
            field = value;
            dropSelection();
            HandleDataChange();
        }
    }

    [NotCopied]
    public override IListItemRenderer? ItemRenderer
    {
        get => base.ItemRenderer;
        set
        {
            if (value == base.ItemRenderer)
                return;

            base.ItemRenderer = value;
            items.ForEach(DisposeItemRenderer);
            items.Clear();
            updateLayout();
        }
    }

    public override bool Show
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (isStarted)
                updateShow();
            updateLayout();
        }
    } = true;

    /// <summary>The index of the first datum in the window.</summary>
    protected int startRenderIndex { get; private set; }

    /// <summary>
    /// Only records the start and announces it. The caller has to run HandleDataChange afterwards
    /// to draw the new window.
    /// </summary>
    protected void SetstartRenderIndex(int value)
    {
        startRenderIndex = value;
        this.DispatchEvent(new RenderIndexChanged());
    }

    /// <summary>
    /// With a window that starts at 10, the renderer at position 2 has index 12.
    /// </summary>
    public override int IndexOfRenderer(IListItemRenderer renderer) =>
        items.IndexOf(renderer) is >= 0 and var position ? position + startRenderIndex : -1;

    /// <summary>
    /// Drops indices outside the list, including the -1 for an unknown renderer; without data
    /// nothing is left. updateLayout then drops those outside the window too.
    /// </summary>
    public void SelectIndices(IEnumerable<int> indices)
    {
        selectedIndices = [.. indices.Where(index => index >= 0 && index < Data?.Count)];
        updateLayout();
    }

    public void SelectIndices(int index) => SelectIndices([index]);

    public void SelectItems(params IListItemRenderer[] renderers) => SelectIndices(renderers.Select(IndexOfRenderer).Distinct());

    public void SelectData(object? datum) => SelectIndices(indexOfDatum(datum));

    public void SelectData(IEnumerable<object?> data) => SelectIndices(data.Select(indexOfDatum).Distinct());

    /// <summary>Forgets the selected indices. The renderers keep their look.</summary>
    public void ClearSelected() => selectedIndices.Clear();

    /// <summary>The callback sees every renderer that is made from now on, and in the next frame those that exist.</summary>
    public void AddItemConfiguration(Action<IListItemRenderer> configure) =>
        (itemConfiguration, configurationDirty) = (itemConfiguration + configure, true);

    /// <summary>
    /// What the callback already did to a renderer stays. The remaining callbacks run again on the
    /// existing renderers, so they must bear repetition.
    /// </summary>
    public void RemoveItemConfiguration(Action<IListItemRenderer> configure) =>
        (itemConfiguration, configurationDirty) = (itemConfiguration - configure, true);

    public virtual void HandleDataChange()
    {
        rendersDisplayable = Data?.Count ?? 0;
        // A renderer that fails on its datum is logged here and does not break off the caller,
        // such as the Data setter or OnFrame.
        try
        {
            updateLayout();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>
    /// Listens from creation on, so that an area announced before the start is kept for the
    /// findRenderables call in OnStart.
    /// </summary>
    protected override void OnCreate() => Transform.AddListener<ViewableAreaChange>(updateViewableArea);

    protected override void OnStart()
    {
        base.OnStart();
        // Has to precede updateLayout, which builds nothing until this is set.
        isStarted = true;
        updateShow();
        updateLayout();
        findRenderables();
    }

    protected override void OnFrame()
    {
        if (Data is not null && Data.Version != cachedVersion)
        {
            cachedVersion = Data.Version;
            HandleDataChange();
        }

        if (configurationDirty)
            configureItems();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Transform.RemoveListener<ViewableAreaChange>(updateViewableArea);
        this.DispatchEvent(new FHWElementDestroyed());
        LayoutArea.Layout?.Cleanup();
    }

    protected override void handleItemClicked(ListItemClicked evt)
    {
        if (ConsumeClicks)
            evt.StopBubbling();
        if (!ManageSelected || evt.Button != MouseButton.Left || !items.Contains(evt.Item))
            return;

        // The flags are set before SelectIndices, because fill keeps a highlight that is already
        // on as long as no renderer is added. With ToggleSelected a click on the selected item
        // clears it; otherwise it stays selected.
        foreach (var item in items)
            item.Selected = item == evt.Item && !(ToggleSelected && item.Selected);
        SelectIndices(evt.Item.Selected ? [IndexOfRenderer(evt.Item)] : []);
    }

    protected virtual void updateViewableArea(ViewableAreaChange evt)
    {
        evt.StopBubbling();
        viewableArea = new(evt.Position, evt.Size);
        if (VirtualList && isStarted)
            findRenderables();
    }

    protected virtual void findRenderables()
    {
        // Both boxes are compared in world space. Abs is needed because a mirrored scale gives a
        // negative size: width 2 at scale -1 becomes -2, then 2.
        var area = viewableArea.Transformed(Transform.LocalToWorld);
        updateVisibleRenderers(
            items
                .OfType<VirtualItemRenderer>()
                .Where(item => area.Intersects(new(item.Transform.Position, Vector3.Scale(item.Size, item.Transform.WorldScale).Abs())))
        );
    }

    protected void updateVisibleRenderers(IEnumerable<VirtualItemRenderer> visible)
    {
        var shown = visible.ToHashSet();
        foreach (var placeholder in items.OfType<VirtualItemRenderer>())
            placeholder.Active = shown.Contains(placeholder);
    }

    protected virtual void updateLayout()
    {
        updateSelected();
        if (!isStarted || LayoutArea.Layout is not { } layout)
            return;

        var keep = Show && ItemRenderer is not null ? rendersDisplayable : 0;
        // With 10 items and 7 to keep, the last 3 leave the list; when items are missing, surplus
        // is empty.
        var surplus = items.Skip(keep).ToList();
        items.RemoveRange(items.Count - surplus.Count, surplus.Count);
        foreach (var item in surplus.Where(item => item.StillExists()))
            item.Data = null;

        var grew = items.Count < keep;
        while (items.Count < keep)
            items.Add(InstantiateItemRenderer(null)!);
        for (var position = 0; position < keep; position++)
            if (items[position].StillExists())
                fill(items[position], position, grew);

        if (keep > 0)
            layout.SetItems([.. items.Select(item => item.SceneObject)]);
        else
            layout.RemoveAllItems();
        // Destroyed only after the layout has been given its new items without them.
        surplus.ForEach(DisposeItemRenderer);
        if (grew && VirtualList)
            findRenderables();
    }

    protected virtual IListItemRenderer? InstantiateItemRenderer(object? datum)
    {
        if (ItemRenderer is not { } template)
            return null;

        IListItemRenderer renderer;
        if (VirtualList)
        {
            var placeholder = SceneObject.Create("Placeholder", Transform).AddComponent(new VirtualItemRenderer());
            placeholder.SetItemRenderer(template);
            renderer = placeholder;
        }
        else
            renderer = template.SceneObject.Instantiate(Transform).GetComponentInterfaceOrThrow<IListItemRenderer>();
        renderer.Data = datum;
        configure(renderer);
        return renderer;
    }

    protected virtual void DisposeItemRenderer(IListItemRenderer renderer)
    {
        (renderer as VirtualItemRenderer)?.Cleanup();
        renderer.SceneObject.Destroy();
    }

    protected virtual void updateShow()
    {
        // Leaves out what belongs to an item, because updateLayout removes the items themselves
        // when Show is false.
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            if (renderer.GetComponentInParent<IListItemRenderer>() is not { } item || !items.Contains(item))
                renderer.Enabled = Show;
    }

    private void fill(IListItemRenderer item, int position, bool deselect)
    {
        // With a start of 20, position 3 shows Data[23] but gets Index 3. Past the end of the list
        // the datum is null.
        var index = startRenderIndex + position;
        item.Index = position;
        item.Data = index < Data?.Count ? Data[index] : null;
        item.Selected = !deselect && (item.Selected || selectedIndices.Contains(index));
    }

    /// <summary>
    /// Keeps the selected indices inside the window: with start 10 and 5 displayable, 8 goes and 12
    /// stays. If one goes, all highlights are taken off, and fill puts back those of the kept
    /// indices if no renderer is added.
    /// </summary>
    private void updateSelected()
    {
        var inWindow = selectedIndices.FindAll(index => index >= startRenderIndex && index < startRenderIndex + rendersDisplayable);
        if (inWindow.Count == selectedIndices.Count)
            return;

        dropSelection();
        selectedIndices = inWindow;
    }

    // The renderers are about to show other data, which must not inherit their highlight.
    private void dropSelection()
    {
        selectedIndices.Clear();
        foreach (var item in items.Where(item => item.StillExists()))
            item.Selected = false;
    }

    private void configureItems()
    {
        // Reset first, so that a callback that adds another one gets a further pass in the next
        // frame.
        configurationDirty = false;
        items.ForEach(configure);
        LayoutArea.Layout?.PerformLayout();
    }

    private void configure(IListItemRenderer renderer)
    {
        // A placeholder gets the callbacks to keep, because its real renderer may not exist yet.
        if (renderer is VirtualItemRenderer placeholder)
            placeholder.SetItemConfiguration(itemConfiguration);
        else
            itemConfiguration?.Invoke(renderer);
    }

    private int indexOfDatum(object? datum) => Data?.IndexOf(datum) ?? -1;

    /// <summary>The start of the window was set, possibly to what it was.</summary>
    public sealed class RenderIndexChanged : FHWEvent;
}
