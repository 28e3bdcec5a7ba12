namespace cindral.renderer;

/// <summary>Owns some objects and keeps them where the layout area on its object puts them.</summary>
public sealed class LayoutItemPositioner : Behaviour
{
    private List<SceneObject> objectses = [];
    private LayoutArea area = null!;

    public IReadOnlyList<SceneObject> Items => objectses;

    public Bounds EncapsulatingBounds => area.Bounds.Bounds;

    public void SetItems(IEnumerable<SceneObject> objects)
    {
        objectses = [.. objects];
        objectses.ForEach(item => item.Transform.SetParent(Transform));
        area.SetItems(objectses.ConvertAll(boundsOf));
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
        objectses.ForEach(item => item.Destroy());
        SetItems([]);
    }

    protected override void OnCreate() => area = RequireComponent<LayoutArea>();

    protected override void OnFrame()
    {
        var places = area.Transforms;
        for (var i = 0; i < Math.Min(objectses.Count, places.Count); i++)
            if (objectses[i].Exists)
                places[i].ApplyToTransform(objectses[i].Transform);
    }

    private static Bounds boundsOf(SceneObject item) => item.GetComponent<MonoBounds>()?.Bounds ?? default;
}
