namespace jux.collection;

/// <summary>
/// A checklist of the card attributes of one attribute group, one row each, without categories: a tap checks or unchecks
/// the attribute, and the dialog's shared count of checked sets and attributes is left alone.
/// </summary>
public sealed class CardAttributeFilterDataSource : FlatFilterDataSource<CardAttributeFilter>
{
    public const string CellIdentifier = "FlatAttributeRow";

    /// <summary>The attribute groups that a flat list can show.</summary>
    public enum AttributeFilterType
    {
        Vexling = 0,
        Trainer = 1,
        Energy = 2,
        CollectionAttribute = 3,
        GameplayAttribute = 4,
    }

    [Authored]
    public AttributeFilterType FilterType;

    public override ListCell CellForRow(ListView list, int row) => bindRow<CardAttributeFilterRenderer>(list, row, CellIdentifier);

    public override void OnListSelect(ListCell cell) => toggle(cell);

    protected override IEnumerable<CardAttributeFilter> filtersOf(CardFilterController dialog, CollectionFilterModel model) =>
        FilterType switch
        {
            AttributeFilterType.Vexling => model.vexlingAttributes,
            AttributeFilterType.Trainer => model.trainerAttributes,
            AttributeFilterType.Energy => model.energyAttributes,
            AttributeFilterType.CollectionAttribute => model.collectionAttributes,
            AttributeFilterType.GameplayAttribute => model.gameplayAttributes,
            _ => [],
        };
}

/// <summary>A row of a flat attribute checklist.</summary>
public sealed class CardAttributeFilterRenderer : ExpansionListFlatRenderer;
