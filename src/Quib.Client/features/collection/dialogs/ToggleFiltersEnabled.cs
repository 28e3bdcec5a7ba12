namespace jux.collection;

/// <summary>
/// The checkbox that switches a screen's advanced filters on and off. It is placed with the one screen that it serves; should more
/// be set, the trade panel gives way to the deck builder, that to the collection, and that to the public trade list.
/// </summary>
public sealed class ToggleFiltersEnabled : Behaviour
{
    [Authored(Optional = true)]
    public QuibDeckBuilderCollectionController? deckEditor;

    [Authored(Optional = true)]
    public CollectionTradePanel? trades;

    [Authored(Optional = true)]
    public CollectionFilterController? collection;

    [Authored(Optional = true)]
    public PublicTradeDataManager? tradeDataManager;

    public IAdvancedFilterHost? dataSource { get; private set; }

    public CheckBox? checkbox { get; private set; }

    protected override void OnStart()
    {
        initDataSource();
        checkbox = GetComponent<CheckBox>();
        if (checkbox is null || dataSource is null)
            return;

        checkbox.StateChanged.AddListener(handleCheckStateChange);
        dataSource.AdvancedFiltersEnabled = checkbox.IsChecked;
    }

    protected override void OnDestroyed() => checkbox?.StateChanged.RemoveListener(handleCheckStateChange);

    private void initDataSource()
    {
        dataSource = trades;
        if (deckEditor is not null)
            dataSource = deckEditor;
        if (collection is not null)
            dataSource = collection;
        if (tradeDataManager is not null)
            dataSource = tradeDataManager;
    }

    private void handleCheckStateChange(bool isChecked)
    {
        if (dataSource is null)
            return;

        dataSource.AdvancedFiltersEnabled = isChecked;
        dataSource.RefreshData();
    }
}
