/*
 * Setting an item only stores its composition in RenderData; the change event, or OnStart for a
 * value that was there earlier, leads to handle, which swaps the view. Selection flows the other
 * way, from the cell into the SelectedData carried by the view's data. Row numbers go through a
 * routine that waits on updatingData until a view can be in place.
 */
using jux.code.jux.gameModules.common;

namespace jux.cards.items;

/// <summary>
/// The cell of the collection's lists and of the trade list: for each item it borrows a pooled view that suits the item's data from the
/// template provider above it, and hands the data on.
/// </summary>
public sealed class DataBasedUnivItemRenderer : EzListItemRenderer
{
    [Authored(Optional = true)]
    public Transform? subRendererRoot;

    [Authored(Optional = true)]
    public SubscriptionProvider? additionalSubscriptionProvider;

    private PooledTemplateProvider? templateProvider;
    private SubscriptionProvider? instance;
    /// <summary>
    /// True from creation, so that a row number given before OnStart waits for it.
    /// </summary>
    private bool updatingData = true;
    private ArchetypeComponent? data;
    private ListRowBackgroundController? backgroundController;

    public bool Started { get; private set; }

    public SubscriptionProvider? SubRenderer => instance.OrNull();

    public ArchetypeComponent? Data
    {
        get => data;
        set => SetData(value);
    }

    public void SetData(ArchetypeComponent? archetype)
    {
        data = archetype;
        // After a null archetype the last view stays, as renderDataChanged passes over anything
        // but a DataComposition.
        RenderData.SetValue(archetype?.Composition);
    }

    /// <summary>Tells the view's row background its row once the data has been handled.</summary>
    public void UpdateListRowBackgroundDataIfNeeded(int row) => StartRoutine(setRowWhenReady(row));

    protected override void OnStart()
    {
        templateProvider = GetComponentInParent<PooledTemplateProvider>();
        subRendererRoot ??= Transform;
        RenderData.ValueChanged += renderDataChanged;
        Selected.ValueChanged += selectedChanged;
        // A value set before the subscription raised no event here; with none, the flag is lowered
        // by hand, or a waiting row routine would not end.
        if (RenderData.Value is DataComposition given)
            handle(given);
        else
            updatingData = false;
        Started = true;
    }

    protected override void OnDestroyed()
    {
        RenderData.ValueChanged -= renderDataChanged;
        Selected.ValueChanged -= selectedChanged;
    }

    private void renderDataChanged(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is DataComposition given)
            handle(given);
    }

    private void handle(DataComposition given)
    {
        updatingData = true;
        // Returned before the next is borrowed, so the cell holds one view at a time.
        if (instance.Exists())
            templateProvider?.ReleaseTemplateInstance(instance);
        instance = null;
        additionalSubscriptionProvider?.SetData(given);
        instance = templateProvider?.GetTemplateInstanceForData(given, subRendererRoot);
        instance?.SetData(given);
        updatingData = false;
    }

    private void selectedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        // Losing the selection writes nothing, so SelectedData keeps its last item.
        if (change.NewValue && instance.OrNull()?.Data?.TryGetOne<SelectedData>() is { } selection)
            selection.Selected = instance!.Data;
    }

    private IEnumerator setRowWhenReady(int row)
    {
        while (updatingData)
            yield return null;
        // Looked up on each call, since the view may have been swapped.
        backgroundController = instance.OrNull()?.GetComponentInChildren<ListRowBackgroundController>();
        backgroundController?.SetRowIndex(row);
    }
}
