using Kind = jux.collection.FilterClicked.FilterTypes;

namespace jux.collection;

/// <summary>
/// The stage section of the creature filter dialog: one checkbox for each evolution stage that the dialog's model filters by, on
/// bands that alternate from one to the next. The checkboxes set their filters themselves; a tap on one only redraws it.
/// </summary>
public sealed class VexlingStageListDataSource : ListDataSource
{
    public const string CellIdentifier = "StageFilterRow";

    /// <summary>The whole list as one section, at its first row.</summary>
    public static readonly (int Section, int Row) FirstRow = (1, 0);

    [Authored]
    public CardFilterController controller = null!;

    private readonly List<Kind> filterCardByEvolutions = [];
    private ListView? uiList;
    private (int Section, int Row) indexPath;
    private FilterClicked? filterClicked;

    public VexlingStageListDataSource() => AllowsSelection = false;

    /// <summary>The checkbox of the row tapped last; none before the first tap.</summary>
    public FilterClicked? LastTapped => filterClicked;

    /// <summary>The label key of a stage; the empty text for a type that is no stage.</summary>
    public static string LabelKey(Kind type) =>
        type switch
        {
            Kind.EvolutionBasic
            or Kind.EvolutionStage1
            or Kind.EvolutionStage2
            or Kind.RuxaEvolutionType
            or Kind.EvolutionRestored
            or Kind.EvolutionDrask
            or Kind.DRUK
            or Kind.TAMSEL
            or Kind.BROLM => CollectionFilterDialogs.KindKey(type),
            _ => "",
        };

    public override int RowCount(ListView list) => filterCardByEvolutions.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var type = filterCardByEvolutions[row];
        var cell = list.Dequeue<VexlingStageListFilterRenderer>(CellIdentifier);
        cell.Receiver = SceneObject;
        cell.FilterType = type;
        cell.label.Text = LabelKey(type) is { Length: > 0 } key ? L.LT(key) ?? "" : "";
        cell.Background = row;
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        filterClicked = (cell as VexlingStageListFilterRenderer)?.filterClicked;
        filterClicked.OrNull()?.RefreshFilter();
    }

    /// <summary>Lists the stages again with the given row selected and in view.</summary>
    public void RefreshDataList((int Section, int Row) path)
    {
        indexPath = path;
        if (uiList is null)
            return;

        DeselectAll(uiList);
        uiList.ReloadTarget = path.Row;
        uiList.ReloadData();
        SelectRow(uiList, path.Row);
    }

    protected override void OnCreate()
    {
        uiList = GetComponent<ListView>();
        indexPath = FirstRow;
    }

    // The dialog's model is known only once the dialog has been created whole.
    protected override void OnStart()
    {
        if (controller.Model is { } model)
            filterCardByEvolutions.AddRange(model.filterCardByEvolutions);
        uiList?.DataSource = this;
    }
}

/// <summary>One checkbox of the stage list, named after its stage, so that it is found as the grid's boxes were.</summary>
public sealed class VexlingStageListFilterRenderer : ListCell
{
    public const string EvenRowSprite = Sprites.RowDark;
    public const string OddRowSprite = Sprites.RowLight;

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public FilterClicked filterClicked = null!;

    [Authored]
    public SpriteWidget background1 = null!;

    [Authored]
    public SpriteWidget background2 = null!;

    /// <summary>The stage shown; setting it links the checkbox to that stage's filter.</summary>
    public Kind FilterType
    {
        get => filterClicked.FilterType;
        set
        {
            SceneObject.Name = value.ToString();
            filterClicked.SetLinkedFilter(value);
        }
    }

    /// <summary>The row's position, of which only the parity shows.</summary>
    public int Background
    {
        set => background1.SpriteName = background2.SpriteName = value % 2 == 0 ? EvenRowSprite : OddRowSprite;
    }
}
