/*
 * Joins a layout, which a subclass supplies, to the LayoutBounds on the same object. Items,
 * transforms and version are read straight through from that layout, so nothing is cached here. On
 * creation the bounds are found or added and given the layout, and from then on the subclass's
 * fields are pushed into it once a frame.
 */
namespace fhw.core.layout;

/// <summary>Puts a layout on a scene object and keeps it up to date with the fields that the scene sets.</summary>
public abstract class LayoutArea : Behaviour, IVersionedModel
{
    public LayoutBounds Bounds { get; private set; } = null!;

    public virtual ulong Version => layout.Version;

    public IVersionedList<Bounds> Items => layout.Items;

    public IReadOnlyList<LocalTransform> Transforms => layout.Transforms;

    /// <summary>
    /// Must give the same instance at each read, because Bounds is handed it only once, on
    /// creation.
    /// </summary>
    protected abstract ILayout layout { get; }

    public ILayout GetLayout() => layout;

    public void SetItems(IList<Bounds>? boxes) => layout.SetItems(boxes);

    public void SetItems(IEnumerable<Bounds>? boxes) => layout.SetItems(boxes);

    public void SetItems(IEnumerable<MonoBounds?>? components) => layout.SetItems(components);

    public void ClearItems() => layout.ClearItems();

    protected override void OnCreate()
    {
        if (GetComponents<LayoutArea>().Count > 1)
            Log.Error($"{Name} has more than one layout area.", this);

        Bounds = GetComponent<LayoutBounds>() ?? addLayoutBounds();
        Bounds.Layout = layout;
        applyFieldsToLayout();
    }

    protected override void OnFrame() => applyFieldsToLayout();

    /// <summary>Called every frame; the layout ignores values that have not changed.</summary>
    protected virtual void applyFieldsToLayout() { }

    private LayoutBounds addLayoutBounds()
    {
        // Reached only when there is no LayoutBounds, so a MonoBounds found here is of another
        // kind and gives way to the new one.
        var other = GetComponent<MonoBounds>();
        var remedy = other is null ? "Adding one" : $"Replacing its {other.GetType().Name}";
        Log.Warning($"The {GetType().Name} on {Name} needs a {nameof(LayoutBounds)}. {remedy}.", this);
        other?.Destroy();
        return SceneObject.AddComponent<LayoutBounds>();
    }
}
