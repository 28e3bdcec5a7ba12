using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>A list's unused cells by identifier. A returned cell stays active until <see cref="HideUnused"/>, as it is mostly reused at once.</summary>
internal sealed class CellPool(ListView list)
{
    private readonly Dictionary<string, Stack<ListCell>> unused = [];
    private readonly List<ListCell> justReturned = [];

    public ListCell Take(string identifier)
    {
        var template = TemplateFor(identifier);
        var cells = Unused(template.Identifier);
        ListCell? cell;
        while (cells.TryPop(out cell) && !cell.Exists) { }

        cell ??= Copy(template);
        justReturned.Remove(cell);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public void Return(ListCell cell)
    {
        cell.Row = -1;
        Unused(cell.Identifier).Push(cell);
        justReturned.Add(cell);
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
        foreach (var cell in unused.Values.SelectMany(cells => cells).Where(cell => cell.Exists))
            cell.SceneObject.Destroy();
        unused.Clear();
    }

    private Stack<ListCell> Unused(string identifier) => unused.TryGetValue(identifier, out var cells) ? cells : unused[identifier] = [];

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
        // Whatever can be hit in a cell must pass drags and the wheel on, or the list would stick under it.
        foreach (var collider in cell.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.GetComponent<DragRelay>() is null && collider.GetComponent<Draggable>() is null)
                collider.SceneObject.AddComponent<DragRelay>();
        return cell;
    }
}
