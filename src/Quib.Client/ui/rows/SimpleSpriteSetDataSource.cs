namespace jux.ui;

/// <summary>Fills a list with the icons of card sets.</summary>
public sealed class SimpleSpriteSetDataSource : ListDataSource
{
    private const string CellIdentifier = "Cell";

    [Authored]
    public ListView List = null!;

    [NotCopied]
    public string[] SpriteNames
    {
        get;
        set
        {
            field = value;
            List.ReloadData();
        }
    } = [];

    // The list may lie below this object, where it would not find its source by itself.
    protected override void OnCreate() => List.DataSource = this;

    public override int RowCount(ListView list) => SpriteNames.Length;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        if (!string.IsNullOrEmpty(SpriteNames[row]))
            cell.GetComponentInChildren<FuiTexture>(includeInactive: true)
                ?.LoadTextureFromAssetBundle($"{BundleNames.SetIcons}/{SpriteNames[row]}", showIfInvalid: true);
        return cell;
    }
}
