namespace jux.collection;

/// <summary>
/// A row of the set, series and attribute checklists of a filter dialog: a background that shows where a group starts
/// and ends, a checkbox and a label, bound to one filter.
/// </summary>
public class ExpansionListRenderer : ListCell
{
    /// <summary>
    /// The background kinds beyond the alternating rows, which are 0 and 1: what the head of a group and its end add to its row's kind.
    /// </summary>
    public const int FirstInGroup = 2;
    public const int LastInGroup = 4;

    [Authored]
    public SpriteWidget[] backgrounds = [];

    /// <summary>The sprite of each background kind.</summary>
    [Authored]
    public string[] spriteNames = [];

    [Authored(Optional = true)]
    public SpriteWidget? checkboxSprite;

    [Authored(Optional = true)]
    public CheckBox? checkbox;

    [Authored]
    public JuxFTPTextArea label = null!;

    public Panel? parentPanel { get; private set; }

    public FilterModel? linkedFilter { get; set; }

    public ListDataSource? dataSource { get; set; }

    /// <summary>Sets the background kind.</summary>
    public int Background
    {
        set
        {
            foreach (var background in backgrounds)
                background.SpriteName = spriteNames[value];
        }
    }

    public void CheckboxSelect() => OnCheckboxSelect();

    public bool CheckboxState() => GetCheckboxState();

    public void SelectRenderer(bool state) => OnSelection(state);

    public virtual void RefreshFilter() { }

    public virtual void OnCheckboxSelect() { }

    public virtual bool GetCheckboxState() => false;

    public virtual void OnSelection(bool state)
    {
        if (parentPanel is not null)
            checkboxSprite?.MarkAsChanged();
    }

    /// <summary>Shows a checkbox state without touching the filter.</summary>
    public void ShowChecked(bool state)
    {
        checkbox?.IsChecked = state;
        checkboxSprite?.MarkAsChanged();
    }

    /// <summary>Rows scrolled out of sight keep their cells for a moment; what they are told meanwhile does not count.</summary>
    protected bool isInView => (parentPanel ??= findPanel())?.IsVisible(Transform.Position) != false;

    protected override void OnStart() => parentPanel ??= findPanel();

    private Panel? findPanel() => Transform.Parent?.SceneObject.GetComponentInParent<Panel>();
}

/// <summary>A row of a foldable checklist that stands for one filter and checks it: a set or an attribute.</summary>
public abstract class ExpansionListCheckRenderer : ExpansionListRenderer
{
    public override void OnSelection(bool state)
    {
        if (!isInView)
            return;

        base.OnSelection(state);
        ShowChecked(state);
        if (linkedFilter is null)
            return;
        linkedFilter.SetFilterState(state);
        tellDataSource(linkedFilter);
    }

    public void UpdateGeometry(bool state) => base.OnSelection(state);

    /// <summary>Lets the checklist follow the change of the row's filter.</summary>
    protected abstract void tellDataSource(FilterModel filter);
}

/// <summary>A group row of a foldable checklist: an arrow that unfolds it, a series or a category.</summary>
public abstract class ExpansionListGroupRenderer : ExpansionListRenderer
{
    /// <summary>Folded, unfolded.</summary>
    [Authored]
    public SceneObject[] arrows = [];

    public bool Arrow
    {
        set
        {
            arrows[0].SetActive(!value);
            arrows[1].SetActive(value);
        }
    }

    public override void OnSelection(bool state)
    {
        if (!isInView)
            return;

        base.OnSelection(state);
        linkedFilter?.SetFilterState(state);
    }
}

/// <summary>A set row of the collapsible set checklist, with the set's icon.</summary>
public sealed class ExpansionListSetRenderer : ExpansionListCheckRenderer
{
    [Authored(Optional = true)]
    public AssetBundleTexture? icon;

    protected override void tellDataSource(FilterModel filter)
    {
        if (filter is ExpansionSetFilter set)
            (dataSource as ExpansionCollapsibleDataSource)?.SetCheckboxSelected(set);
    }
}

/// <summary>A series row of the collapsible set checklist: an arrow that unfolds it and a checkbox with three states.</summary>
public sealed class ExpansionListSeriesRenderer : ExpansionListGroupRenderer
{
    /// <summary>Indexed by <see cref="ExpansionCheckboxState"/>; an empty box shows no mark, so it has none.</summary>
    [Authored]
    public SceneObject[] checkmarks = [];

    private ExpansionSeriesFilter? series => linkedFilter as ExpansionSeriesFilter;

    public override void OnCheckboxSelect()
    {
        if (series is { } filter)
            (dataSource as ExpansionCollapsibleDataSource)?.SeriesCheckboxSelected(filter, !GetCheckboxState());
    }

    public override bool GetCheckboxState() => series is { checkboxState: not ExpansionCheckboxState.Empty };

    public void SetCheckboxState(ExpansionCheckboxState state)
    {
        series?.checkboxState = state;
        for (var index = 0; index < checkmarks.Length; index++)
            checkmarks[index].SetActive(index == (int)state);
    }
}

/// <summary>A category row of the collapsible attribute checklist: an arrow that unfolds it.</summary>
public sealed class ExpansionListCategoryRenderer : ExpansionListGroupRenderer;

/// <summary>An attribute row of the collapsible attribute checklist.</summary>
public sealed class ExpansionListAttributeRenderer : ExpansionListCheckRenderer
{
    protected override void tellDataSource(FilterModel filter)
    {
        if (filter is CardAttributeFilter attribute)
            (dataSource as AttributeCollapsibleDataSource)?.SetCheckboxSelected(attribute);
    }
}
