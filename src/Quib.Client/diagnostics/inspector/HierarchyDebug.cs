using fhw.core.diagnostics;

namespace fhw.core.util;

/// <summary>
/// Lists the scene objects as an indented tree that can be filtered by name. It shows them as they were at the last refresh.
/// </summary>
public sealed class HierarchyDebug : Behaviour
{
    private const int INDENT_SIZE = 20;

    [Authored]
    public HierarchyItemRenderer RowTemplate = null!;

    [Authored]
    public Transform ListParent = null!;

    [Authored]
    public InputField Search = null!;

    [Authored]
    public CanvasText FrameRate = null!;

    private readonly List<SceneObjectHierarchyData> entries = [];
    private readonly List<HierarchyItemRenderer> pool = [];
    private FPSTracker? tracker;
    private string cachedSearch = "";

    public void Refresh()
    {
        UpdateHierarchy();
        updateList();
    }

    /// <summary>Lists every object of the scene, parents before their children, without the inspector itself.</summary>
    public void UpdateHierarchy()
    {
        entries.Clear();
        foreach (var root in World.Roots)
            addHierarchyObject(root, depth: 0);
    }

    protected override void OnCreate()
    {
        RowTemplate.SceneObject.SetActive(false);
        tracker = World.FindComponent<FPSTracker>();
        FrameRate.SceneObject.SetActive(tracker is not null);
    }

    protected override void OnStart() => Refresh();

    protected override void OnFrame()
    {
        if (Search.Text != cachedSearch)
            updateList();
        if (tracker is not null)
            FrameRate.Text = $"{tracker.CurrentFps} fps";
    }

    private void addHierarchyObject(SceneObject item, int depth)
    {
        if (item == SceneObject || item == EventSystem.Current?.SceneObject)
            return;

        entries.Add(new(item, depth));
        foreach (var child in item.Children)
            addHierarchyObject(child, depth + 1);
    }

    private void updateList()
    {
        cachedSearch = Search.Text;
        var shown = entries.FindAll(entry => entry.SceneObject.Name.Contains(cachedSearch, StringComparison.OrdinalIgnoreCase));
        while (pool.Count < shown.Count)
            pool.Add(RowTemplate.Instantiate(ListParent));

        foreach (var (row, entry) in pool.Zip(shown))
        {
            row.LinkedSceneObject = entry.SceneObject;
            row.SetIndent(entry.Depth * INDENT_SIZE);
        }
        foreach (var (index, row) in pool.Index())
            row.SceneObject.SetActive(index < shown.Count);
    }

    /// <summary>An object and how far below its root it lies.</summary>
    public readonly record struct SceneObjectHierarchyData(SceneObject SceneObject, int Depth);
}
