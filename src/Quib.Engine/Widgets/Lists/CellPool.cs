using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A list's unused cells by identifier. A returned cell stays active until <see cref="HideUnused"/>, as it is mostly reused at once.
/// </summary>
internal sealed class CellPool(ListView list)
{
    // Each list is used as a stack: the cell returned last is taken first.
    private readonly Dictionary<string, List<ListCell>> unused = [];
    private readonly List<ListCell> justReturned = [];

    // What each cell showed last, by the key of its source, and the unused cell of each such key.
    private readonly Dictionary<ListCell, object> keys = [];
    private readonly Dictionary<object, ListCell> unusedByKey = [];

    /// <summary>Whether an unused cell last showed what the key names.</summary>
    public bool Holds(object? key) => key is not null && unusedByKey.GetValueOrDefault(key) is { Exists: true };

    /// <summary>
    /// A cell of that kind: the unused one that last showed what the key names, else the one returned last, else a new one.
    /// </summary>
    public ListCell Take(string identifier, object? key = null)
    {
        var template = TemplateFor(identifier);
        var cells = Unused(template.Identifier);
        ListCell? cell = null;
        if (key is not null && unusedByKey.GetValueOrDefault(key) is { Exists: true } same && cells.Remove(same))
            cell = same;
        while (cell is null && cells.Count > 0)
        {
            var last = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            if (last.Exists)
                cell = last;
            else
                forget(last);
        }

        cell ??= Copy(template);
        forget(cell);
        if (key is not null)
            keys[cell] = key;
        justReturned.Remove(cell);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public void Return(ListCell cell)
    {
        cell.Row = -1;
        Unused(cell.Identifier).Add(cell);
        justReturned.Add(cell);
        if (keys.TryGetValue(cell, out var key))
            unusedByKey[key] = cell;
    }

    public void HideUnused()
    {
        foreach (var cell in justReturned)
            if (cell.Exists)
                cell.SceneObject.SetActive(false);
        justReturned.Clear();
    }

    public void DestroyUnused()
    {
        HideUnused();
        foreach (var cell in unused.Values.SelectMany(cells => cells))
        {
            forget(cell);
            if (cell.Exists)
                cell.SceneObject.Destroy();
        }
        unused.Clear();
    }

    private List<ListCell> Unused(string identifier) => unused.TryGetValue(identifier, out var cells) ? cells : unused[identifier] = [];

    /// <summary>The cell no longer stands for what it showed.</summary>
    private void forget(ListCell cell)
    {
        if (!keys.Remove(cell, out var key))
            return;
        if (unusedByKey.GetValueOrDefault(key) == cell)
            unusedByKey.Remove(key);
    }

    private ListCell TemplateFor(string identifier)
    {
        foreach (var template in list.CellTemplates)
            if (template.Identifier == identifier || list.CellTemplates.Length == 1)
                return template;
        throw new InvalidOperationException($"The list '{list.Name}' has no cell template '{identifier}'.");
    }

    private ListCell Copy(ListCell template)
    {
        var cell = WidgetTools.AddChild(list.SceneObject, template);
        cell.List = list;
        RelayDrags(cell);
        return cell;
    }

    /// <summary>Whatever can be hit in a cell must pass drags and the wheel on, or the list would stick under it.</summary>
    public static void RelayDrags(ListCell cell)
    {
        foreach (var collider in cell.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.GetComponent<DragRelay>() is null && collider.GetComponent<Draggable>() is null)
                collider.SceneObject.AddComponent<DragRelay>();
    }
}
