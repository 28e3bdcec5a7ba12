/*
 * Polls the provider each frame for the window's data and fills the list again whenever the data's
 * version differs from the one last shown. Each row ties a filter to its cell's
 * FilterClickController, and these controllers are collected so that reset and apply can walk
 * through them. Applying also closes the window, while resetting leaves it open.
 */
namespace jux.shop;

/// <summary>The filter window of a shop tab: a check box for each filter of the tab's model, which only apply hands on.</summary>
public sealed class ShopFilterDataSource : ListDataSource
{
    public const string PacksCell = "PackFilter";
    public const string DefaultCell = "Filter";
    public const string IconName = "Icon";

    [Authored]
    public ListView list = null!;

    [Authored]
    public SubscriptionProvider provider = null!;

    private readonly List<FilterClickController> shownCheckboxes = [];
    private FilterModel[] filters = [];
    private FilterWindowData? filterData;
    private ulong filterVersion;
    private string cellTemplateName = DefaultCell;

    public IReadOnlyList<FilterClickController> Shown => shownCheckboxes;

    public void resetFilters()
    {
        foreach (var checkbox in shownCheckboxes)
            checkbox.ResetFilter();
    }

    public void applyFilters()
    {
        foreach (var checkbox in shownCheckboxes)
            checkbox.ApplyFilter();
        close();
    }

    public void close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(provider.Transform);

    public override int RowCount(ListView view) => filters.Length;

    public override ListCell? CellForRow(ListView view, int row)
    {
        // Other groups, or missing data, keep the template used last, which is DefaultCell at the
        // start.
        cellTemplateName = filterData?.Group switch
        {
            ShopFilterModel.Filters.Packs => PacksCell,
            ShopFilterModel.Filters.Gameplay => DefaultCell,
            _ => cellTemplateName,
        };
        var cell = view.Dequeue(cellTemplateName);
        var filter = filters[row];
        if (cell.GetComponentInChildren<JuxFTPTextArea>() is { } label)
            label.Text = L.LT(filter.Label);
        // An empty IconName leaves the cell's sprite as it was.
        if (
            cell.GetComponentsInChildren<SpriteWidget>().FirstOrDefault(sprite => sprite.SceneObject.Name == IconName) is { } icon
            && filter.IconName.Length > 0
        )
            icon.SpriteName = filter.IconName;
        var controller = cell.RequireComponent<FilterClickController>();
        controller.Model = filter;
        shownCheckboxes.Add(controller);
        return cell;
    }

    protected override void OnCreate() => list.DataSource = this;

    /// <summary>
    /// Without this, controllers collected for earlier rows would still be reset and applied along
    /// with the new ones.
    /// </summary>
    protected override void OnListReset(ListView view) => shownCheckboxes.Clear();

    protected override void OnFrame()
    {
        filterData ??= provider.Data?.TryGetOne<FilterWindowData>();
        // The first fill needs a version other than 0, where filterVersion starts.
        if (filterData?.Model is not { } model || filterData.Version == filterVersion)
            return;

        // Set before the reload, because RowCount and CellForRow read this array.
        filters = model.DisplayableFilterSet;
        list.ReloadData();
        filterVersion = filterData.Version;
    }
}
