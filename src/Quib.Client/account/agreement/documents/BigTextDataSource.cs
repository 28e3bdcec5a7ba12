using FreeTypePlugin;

namespace jux.account;

/// <summary>Measures each line of a long document once, and gives a list cells for the visible ones only.</summary>
public sealed class BigTextDataSource : ListDataSource
{
    [Authored]
    public ListView List = null!;

    /// <summary>Only measures; it must be set up like the text in a cell.</summary>
    [Authored]
    public JuxFTPTextArea Label = null!;

    /// <summary>Turns the label's size into the list's units.</summary>
    [Authored]
    public Vector2 Root;

    private ScalingItem[] lines = [];

    public static string? StripIncompatableQuotes(string? s) =>
        s?.Replace('‘', '\'').Replace('’', '\'').Replace('“', '"').Replace('”', '"');

    public void SetText(string text)
    {
        lines = [.. text.Split('\r', '\n').Select(measure)];
        Label.Text = "";
        List.ReloadData(hard: true);
    }

    public override int RowCount(ListView list) => lines.Length;

    public override Vector2 CellSize(ListView list, int row) => new(list.CellSize.X, lines[row].Bounds.Size.Y);

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(list.CellTemplates[0].Identifier);
        cell.RequireComponent<BigTextRenderer>().Data = lines[row];
        return cell;
    }

    protected override void OnCreate() => List.DataSource = this;

    private ScalingItem measure(string line)
    {
        line = Parser.Escape(StripIncompatableQuotes(line)!);
        // An empty line keeps its height.
        Label.Text = line.Length > 0 ? line : " ";
        return new(new Bounds(Vector3.Zero, Vector2.Scale(Label.Size, Root)), line);
    }
}

/// <summary>Shows one measured line of a long document.</summary>
public sealed class BigTextRenderer : Behaviour, IItemRenderer
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    private ScalingItem? scalingItem;

    [NotCopied]
    public object? Data
    {
        get => Label.Text;
        set
        {
            if (ReferenceEquals(value, scalingItem))
                return;

            scalingItem = value as ScalingItem;
            Label.Text = scalingItem?.Data as string ?? "";
        }
    }
}
