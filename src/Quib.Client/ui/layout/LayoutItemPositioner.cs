namespace cindral.renderer;

/// <summary>Owns some objects and keeps them where the layout area on its object puts them.</summary>
public sealed class LayoutItemPositioner : Behaviour
{
    private List<SceneObject> items = [];
    private LayoutArea area = null!;

    public IReadOnlyList<SceneObject> Items => items;

    public Bounds EncapsulatingBounds => area.Bounds.Bounds;

    public void SetItems(IEnumerable<SceneObject> objects)
    {
        items = [.. objects];
        items.ForEach(item => item.Transform.SetParent(Transform));
        area.SetItems(items.ConvertAll(boundsOf));
        OnFrame();
    }

    /// <summary>Lays out room for a number of things like the given one, without any objects.</summary>
    public void SetVirtualItems(SceneObject measureObject, int count)
    {
        ArgumentNullException.ThrowIfNull(measureObject);
        area.SetItems(Enumerable.Repeat(boundsOf(measureObject), count));
    }

    public void ClearItems()
    {
        items.ForEach(item => item.Destroy());
        SetItems([]);
    }

    protected override void OnCreate() => area = RequireComponent<LayoutArea>();

    protected override void OnFrame()
    {
        var places = area.Transforms;
        for (var i = 0; i < Math.Min(items.Count, places.Count); i++)
            if (items[i].Exists)
                places[i].ApplyToTransform(items[i].Transform);
    }

    private static Bounds boundsOf(SceneObject item) => item.GetComponent<MonoBounds>()?.Bounds ?? default;
}
