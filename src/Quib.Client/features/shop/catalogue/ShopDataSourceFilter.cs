/*
 * Owns one tab's filter model, files it with the data manager at start, and feeds the search text
 * into it. Filter then keeps the products that the model accepts.
 */
namespace jux.shop;

/// <summary>Keeps the search and the filter window's choices of one shop tab, and passes the tab's products through them.</summary>
public sealed class ShopDataSourceFilter : DataSourceFilter<ArchetypeComponent>
{
    [Authored]
    public ShopFilterModel.Filters filterType;

    private string cachedText = "";
    private ShopFilterModel? model;

    /// <summary>
    /// Made on first use from the filterType of that moment; a later change of filterType does not
    /// reach it.
    /// </summary>
    public ShopFilterModel Model => model ??= new(filterType);

    protected override TypedFilterModel<ArchetypeComponent> filterModel => Model;

    /// <summary>
    /// Copied into a new collection at once, so later changes to the model do not alter a result
    /// already handed out.
    /// </summary>
    public override IEnumerable<ArchetypeComponent> Filter(IEnumerable<ArchetypeComponent> items) => [.. items.Where(Model.Filter)];

    protected override void start()
    {
        if (FilterStateCheckbox is not null)
            Model.SetFilterState(FilterStateCheckbox.IsChecked);
        Finder.FindOrThrow<FHWDataManager>().Add(Model);
        SearchInputChanged(SearchInput?.Text ?? "");
    }

    protected override void SearchInputChanged(string text)
    {
        if (text == cachedText)
            return;

        cachedText = text;
        Model.SearchText = text;
    }
}
