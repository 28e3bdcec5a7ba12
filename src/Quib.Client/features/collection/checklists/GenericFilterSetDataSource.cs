namespace jux.collection;

/// <summary>
/// The list of a filter window: one checkbox for each filter that the window's model offers. Ticks wait for the apply
/// button; reset shows every box on without touching the filters; closing the window has the screen behind refresh.
/// </summary>
public sealed class GenericFilterSetDataSource : ListDataSource, ISubscriber
{
    public const string CellIdentifier = "FilterRow";

    [Authored]
    public ListView list = null!;

    [Authored]
    public ButtonBase resetDelegate = null!;

    [Authored]
    public ButtonBase applyDelegate = null!;

    private readonly List<FilterClickController> shownCheckboxes = [];
    private SubscriptionProvider provider = null!;
    private ulong filterVersion;

    public FilterModel[] filters { get; private set; } = [];

    public FilterWindowData? filterData { get; private set; }

    public DataComposition? Data
    {
        get;
        set
        {
            field = value;
            filterData = value?.TryGetOne<FilterWindowData>();
        }
    }

    public void Republish() => Data = provider.Data;

    public void ManagedUpdate() { }

    public override int RowCount(ListView view) => filters.Length;

    public override ListCell CellForRow(ListView view, int row)
    {
        var filter = filters[row];
        var cell = view.Dequeue<GenericFilterCheckboxRenderer>(CellIdentifier);
        cell.Label = L.LT(filter.Label) ?? "";
        if (cell.Icon is { } icon)
        {
            icon.SceneObject.SetActive(filter.IconName.Length > 0);
            icon.SpriteName = filter.IconName;
        }
        cell.ClickController.Model = filter;
        cell.ClickController.checkbox.IsChecked = filter.FilterState;
        shownCheckboxes.Add(cell.ClickController);
        return cell;
    }

    protected override void OnListReset(ListView view)
    {
        base.OnListReset(view);
        shownCheckboxes.Clear();
    }

    protected override void OnStart()
    {
        // The provider hands its data over inside this call, through Republish, which reads the field already.
        SubscriptionProvider.Subscribe(this, out provider);
        resetDelegate.Clicked.AddListener(resetFilters);
        applyDelegate.Clicked.AddListener(applyFilters);
        shownCheckboxes.Clear();
        list.DataSource = this;
    }

    protected override void OnFrame()
    {
        if (filterData is not { Model: { } model } data || data.Version == filterVersion)
            return;
        filters = model.DisplayableFilterSet;
        list.ReloadData();
        filterVersion = data.Version;
    }

    protected override void OnDestroyed()
    {
        resetDelegate.Clicked.RemoveListener(resetFilters);
        applyDelegate.Clicked.RemoveListener(applyFilters);
        filterData?.Model?.MarkDirty();
        SubscriptionProvider.Unsubscribe(provider, this);
    }

    private void resetFilters()
    {
        foreach (var box in shownCheckboxes)
            box.ResetFilter();
    }

    private void applyFilters()
    {
        foreach (var box in shownCheckboxes)
            box.ApplyFilter();
    }
}

/// <summary>A row of a filter window: an icon, the filter's name and its checkbox.</summary>
public sealed class GenericFilterCheckboxRenderer : ListCell
{
    [Authored(Optional = true)]
    public SpriteWidget? Icon;

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public FilterClickController ClickController = null!;

    public string Label
    {
        set => label.Text = value;
    }
}
