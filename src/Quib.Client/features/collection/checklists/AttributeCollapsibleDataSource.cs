using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// The attribute checklist of a filter dialog: the card attributes of one tab kind under foldable category rows, one
/// checkbox row for each attribute of an unfolded category.
/// </summary>
public sealed class AttributeCollapsibleDataSource : ListDataSource
{
    public const string CategoryCellIdentifier = "CategoryRow";
    public const string AttributeCellIdentifier = "AttributeRow";

    [Authored]
    public ListView uiList = null!;

    [Authored]
    public Type collectionType;

    [Authored]
    public string OnClip = SoundIds.Press;

    [Authored]
    public string OffClip = SoundIds.Back;

    private OrderedDictionary<AttributeCategoryFilter, List<CardAttributeFilter>> collapsedAttributeFilterData = [];

    public CardFilterController? controller { get; private set; }

    /// <summary>The category of the attribute last changed, and its row while in view.</summary>
    public AttributeCategoryFilter? categoryFilter { get; private set; }

    public ExpansionListCategoryRenderer? categoryRenderer { get; private set; }

    public List<CardAttributeFilter> attributeData { get; } = [];

    public List<AttributeCategoryFilter> categoryData { get; } = [];

    /// <summary>The rows in display order: categories and attributes mixed.</summary>
    public List<FilterModel> mixedData { get; } = [];

    public Dictionary<AttributeCategoryFilter, List<CardAttributeFilter>> selectionMap { get; private set; } = [];

    private CollectionFilterModel? model => controller?.Model;

    /// <summary>Each category's attributes, the first and the last of each marked.</summary>
    public Dictionary<AttributeCategoryFilter, List<CardAttributeFilter>> GetFilterCardCollection()
    {
        var map = new Dictionary<AttributeCategoryFilter, List<CardAttributeFilter>>();
        foreach (var category in categoryData)
            map[category] = [.. collapsedAttributeFilterData.GetValueOrDefault(category) ?? []];
        // One attribute can sit in several categories and tabs; each list marks it afresh.
        foreach (var attributes in map.Values)
        foreach (var attribute in attributes)
            attribute.firstInCategory = attribute.lastInCategory = false;
        foreach (var attributes in map.Values.Where(list => list.Count > 0))
        {
            attributes[0].firstInCategory = true;
            attributes[^1].lastInCategory = true;
        }
        return map;
    }

    /// <summary>An attribute row changed: its category is found, for the row to follow when it is in view.</summary>
    public void SetCheckboxSelected(CardAttributeFilter attribute)
    {
        if (selectionMap.FirstOrDefault(entry => entry.Value.Contains(attribute)).Key is not { } category)
            return;
        categoryFilter = category;
        categoryRenderer = cellOf(category) as ExpansionListCategoryRenderer;
    }

    public override int RowCount(ListView list) => mixedData.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        if (mixedData[row] is AttributeCategoryFilter category)
        {
            var categoryRow = list.Dequeue<ExpansionListCategoryRenderer>(CategoryCellIdentifier);
            categoryRow.dataSource = this;
            categoryRow.label.Text = L.LT(category.categoryName) ?? "";
            categoryRow.linkedFilter = category;
            categoryRow.Arrow = category.FilterState;
            categoryRow.Background = category.FilterState ? ExpansionListRenderer.FirstInGroup : row % 2;
            return categoryRow;
        }

        var attribute = (CardAttributeFilter)mixedData[row];
        var attributeRow = list.Dequeue<ExpansionListAttributeRenderer>(AttributeCellIdentifier);
        attributeRow.dataSource = this;
        attributeRow.label.Text = L.LT(attribute.Label) ?? "";
        attributeRow.linkedFilter = attribute;
        attributeRow.ShowChecked(attribute.FilterState);
        attributeRow.Background =
            row % 2
            + (
                attribute.firstInCategory ? ExpansionListRenderer.FirstInGroup
                : attribute.lastInCategory ? ExpansionListRenderer.LastInGroup
                : 0
            );
        attributeRow.Receiver = SceneObject;
        return attributeRow;
    }

    /// <summary>A tap on a category folds or unfolds it; a tap on an attribute checks or unchecks it.</summary>
    public override void OnListSelect(ListCell cell)
    {
        if (model is not { } filters || cell.Row < 0 || cell.Row >= mixedData.Count)
            return;

        if (cell is ExpansionListCategoryRenderer categoryRow && mixedData[cell.Row] is AttributeCategoryFilter category)
        {
            categoryRow.OnSelection(!category.FilterState);
            RefreshSelectionData(cell.Row);
            return;
        }
        if (cell is not ExpansionListAttributeRenderer attributeRow || mixedData[cell.Row] is not CardAttributeFilter attribute)
            return;

        if (attribute.FilterState)
        {
            filters.selectedCount--;
            attributeRow.OnSelection(false);
            AudioUtil.Play(OffClip);
        }
        else
        {
            filters.selectedCount++;
            attributeRow.OnSelection(true);
            AudioUtil.Play(OnClip);
        }
    }

    public void RefreshSelectionData(int? selectedRow)
    {
        mixedData.Clear();
        foreach (var category in categoryData)
        {
            mixedData.Add(category);
            if (category.FilterState)
                mixedData.AddRange(collapsedAttributeFilterData.GetValueOrDefault(category) ?? []);
        }
        uiList.ReloadTarget = selectedRow ?? 0;
        uiList.ReloadData();
    }

    protected override void OnStart()
    {
        controller = SceneObject.GetComponentInParent<CardFilterController>();
        if (model is not { } filters)
            return;

        collapsedAttributeFilterData = filters.collapsedAttributeFilterData.GetValueOrDefault(collectionType) ?? [];
        foreach (var (category, attributes) in collapsedAttributeFilterData)
        {
            categoryData.Add(category);
            attributeData.AddRange(attributes);
        }
        mixedData.AddRange(categoryData);
        selectionMap = GetFilterCardCollection();
        if (categoryData.Count > 0 && !categoryData.Any(category => category.FilterState) && !attributeData.Any(a => a.FilterState))
            categoryData[0].SetFilterState(true);
        RefreshSelectionData(null);
        uiList.DataSource = this;
    }

    private ExpansionListRenderer? cellOf(FilterModel filter)
    {
        var row = mixedData.IndexOf(filter);
        return row < 0 ? null : uiList.CellAt(row)?.GetComponent<ExpansionListRenderer>();
    }

    private void CheckFilter()
    {
        if (model is not { } filters)
            return;
        filters.selectedCount = 0;
        foreach (var attribute in attributeData)
        {
            attribute.SetFilterState(attribute.AppliedState);
            if (attribute.FilterState)
                filters.selectedCount++;
        }
    }

    private void ApplyFilter()
    {
        foreach (var attribute in attributeData)
            attribute.AppliedState = attribute.FilterState;
    }

    private void RefreshFilter()
    {
        DeselectAll(uiList);
        for (var index = 0; index < categoryData.Count; index++)
            categoryData[index].SetFilterState(index == 0);
        uiList.Position = 0f;
        RefreshSelectionData(null);
    }
}
