using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A reusable row or tile of a <see cref="ListView"/>, with its origin
/// at its centre. It reports clicks by message, with itself as argument.
/// </summary>
public class ListCell : Behaviour
{
    [Authored]
    public string Identifier = "Cell";

    [Authored]
    public string ClickMessage = nameof(ListDataSource.OnListSelect);

    [Authored]
    public bool LeftClickOnly;

    /// <summary>Active while the cell's row is selected.</summary>
    [Authored(Optional = true)]
    public SceneObject? SelectionMark;

    public ListView List { get; internal set; } = null!;

    /// <summary>Whether the cell comes from its source's own pool rather than the list's (<see cref="ListView.Adopt"/>).</summary>
    internal bool Pooled { get; set; }

    /// <summary>-1 while the cell waits for reuse.</summary>
    public int Row { get; internal set; } = -1;

    /// <summary>Who hears the clicks. A list hands its cells out with its data source as receiver.</summary>
    public SceneObject? Receiver { get; set; }

    public virtual void OnClick()
    {
        if (WidgetInput.IsPrimary)
            Report(ClickMessage);
        else if (!LeftClickOnly)
            Report(nameof(ListDataSource.OnListItemRightClick));
    }

    public virtual void OnDoubleClick() => Report(nameof(ListDataSource.OnListItemDoubleClick));

    protected void Report(string message)
    {
        if (Receiver is { Exists: true })
            Receiver.SendMessage(message, this);
    }

    internal void ShowSelected(bool selected) => SelectionMark?.SetActive(selected);
}
