namespace jux.collection;

/// <summary>
/// The attribute checklist of a filter dialog: the card attributes of one tab kind under foldable category rows, one
/// checkbox row for each attribute of an unfolded category.
/// </summary>
public sealed class AttributeCollapsibleDataSource : CollapsibleFilterDataSource<AttributeCategoryFilter, CardAttributeFilter>
{
    public const string CategoryCellIdentifier = "CategoryRow";
    public const string AttributeCellIdentifier = "AttributeRow";

    private OrderedDictionary<AttributeCategoryFilter, List<CardAttributeFilter>> collapsedAttributeFilterData = [];

    /// <summary>The category of the attribute last changed, and its row while in view.</summary>
    public AttributeCategoryFilter? categoryFilter { get; private set; }

    public ExpansionListCategoryRenderer? categoryRenderer { get; private set; }

    public List<CardAttributeFilter> attributeData { get; } = [];

    public List<AttributeCategoryFilter> categoryData { get; } = [];

    protected override IReadOnlyList<AttributeCategoryFilter> groups => categoryData;

    protected override IReadOnlyList<CardAttributeFilter> items => attributeData;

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
    public override void SetCheckboxSelected(CardAttributeFilter attribute)
    {
        if (selectionMap.FirstOrDefault(entry => entry.Value.Contains(attribute)).Key is not { } category)
            return;
        categoryFilter = category;
        categoryRenderer = cellOf(category) as ExpansionListCategoryRenderer;
    }

    public override ListCell CellForRow(ListView list, int row)
    {
        if (mixedData[row] is AttributeCategoryFilter category)
        {
            var categoryRow = list.Dequeue<ExpansionListCategoryRenderer>(CategoryCellIdentifier);
            categoryRow.dataSource = this;
            categoryRow.label.Text = L.LT(category.categoryName) ?? "";
            categoryRow.linkedFilter = category;
            categoryRow.Arrow = category.FilterState;
            categoryRow.Background = groupBackground(row, category);
            return categoryRow;
        }

        var attribute = (CardAttributeFilter)mixedData[row];
        var attributeRow = list.Dequeue<ExpansionListAttributeRenderer>(AttributeCellIdentifier);
        attributeRow.dataSource = this;
        attributeRow.label.Text = L.LT(attribute.Label) ?? "";
        attributeRow.linkedFilter = attribute;
        attributeRow.ShowChecked(attribute.FilterState);
        attributeRow.Background = itemBackground(row, attribute.firstInCategory, attribute.lastInCategory);
        attributeRow.Receiver = SceneObject;
        return attributeRow;
    }

    public override void RefreshSelectionData(int? selectedRow)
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

    protected override void fill(CollectionFilterModel filters)
    {
        collapsedAttributeFilterData = filters.collapsedAttributeFilterData.GetValueOrDefault(collectionType) ?? [];
        foreach (var (category, attributes) in collapsedAttributeFilterData)
        {
            categoryData.Add(category);
            attributeData.AddRange(attributes);
        }
        mixedData.AddRange(categoryData);
        selectionMap = GetFilterCardCollection();
        unfoldFirstGroupIfIdle();
        RefreshSelectionData(null);
        uiList.DataSource = this;
    }
}
