using Group = jux.collection.CollectionFilterModel.Filters;

namespace jux.collection;

/// <summary>The set checklist without series: one checkbox row for each set, newest first.</summary>
public sealed class ExpansionSetDataSource : ListDataSource
{
    public const string CellIdentifier = "FlatSetRow";

    [Authored]
    public ListView uiList = null!;

    [Authored(Optional = true)]
    public FilterCardByString? filterByString;

    private readonly HashSet<string> energyExcludedSets = [.. SetCodes.WithoutEnergyCards];
    private readonly HashSet<string> blackList = [SetCodes.WithoutChecklistIcon.ToLowerInvariant()];

    public ExpansionSetDataSource() => AllowsMultipleSelection = true;

    public CardFilterController? controller { get; private set; }

    public List<ExpansionSetFilter> data { get; } = [];

    public override int RowCount(ListView list) => data.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var set = data[row];
        var cell = list.Dequeue<ExpansionSetListRenderer>(CellIdentifier);
        cell.Receiver = SceneObject;
        cell.label.Text = L.LT(set.Label) ?? "";
        if (cell.icon is { } icon)
        {
            var shown = !blackList.Contains(set.Icon);
            icon.SceneObject.SetActive(shown);
            if (shown)
                icon.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, set.Icon));
        }
        cell.ShowChecked(set.FilterState);
        cell.linkedFilter = set;
        cell.Background = row % 2;
        if (set.FilterState && !IsSelected(row))
            SelectRow(list, row);
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        if (controller?.Model is not { } model)
            return;
        if (IsSelected(cell.Row))
        {
            DeselectRow(uiList, cell.Row);
            model.selectedCount--;
        }
        else
        {
            SelectRow(uiList, cell.Row);
            model.selectedCount++;
        }
        updateNumberSearch();
    }

    protected override void OnRowSelected(ListView list, int row) => (list.CellAt(row) as ExpansionSetListRenderer)?.OnSelection(true);

    protected override void OnRowDeselected(ListView list, int row) => (list.CellAt(row) as ExpansionSetListRenderer)?.OnSelection(false);

    protected override void OnStart()
    {
        controller = SceneObject.GetComponentInParent<CardFilterController>();
        if (controller?.Model is not { } model)
            return;
        data.AddRange(model.setFilters.Where(set => controller.FilterType != Group.Energy || !energyExcludedSets.Contains(set.Set)));
        uiList.DataSource = this;
        updateNumberSearch();
    }

    /// <summary>Counts the checked sets themselves, not the dialog's shared count, which the attribute lists move too.</summary>
    private void updateNumberSearch()
    {
        if (filterByString is null)
            return;
        var chosen = data.Where(set => set.FilterState).Take(2).ToArray();
        filterByString.CheckState(chosen.Length);
        if (chosen is [var only])
            filterByString.AssignSet(only.Set);
    }

    private void CheckFilter()
    {
        if (controller?.Model is not { } model)
            return;
        model.selectedCount = 0;
        foreach (var set in data)
        {
            set.SetFilterState(set.AppliedState);
            if (set.FilterState)
                model.selectedCount++;
        }
    }

    private void ApplyFilter()
    {
        foreach (var set in data)
            set.AppliedState = set.FilterState;
    }

    private void RefreshFilter()
    {
        DeselectAll(uiList);
        updateNumberSearch();
        uiList.ReloadData();
    }
}

/// <summary>A row of the flat set checklist.</summary>
public sealed class ExpansionSetListRenderer : ExpansionListRenderer
{
    [Authored(Optional = true)]
    public AssetBundleTexture? icon;

    public override void OnSelection(bool state)
    {
        if (!isInView)
            return;
        linkedFilter?.SetFilterState(state);
        ShowChecked(state);
    }

    public override void RefreshFilter() => ShowChecked(linkedFilter?.FilterState ?? false);
}
