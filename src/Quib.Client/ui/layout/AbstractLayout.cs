namespace fhw.core.layout;

/// <summary>Keeps a layout's items. Its version moves with them and with its settings.</summary>
public abstract class AbstractLayout : VersionedModel, ILayout
{
    protected readonly VersionedList<Bounds> items = new(BoundsUtil.BoundsComparer.Default);

    public override ulong Version => base.Version + items.Version;

    public IVersionedList<Bounds> Items => items;

    public abstract IReadOnlyList<LocalTransform> Transforms { get; }

    public virtual void SetItems(IList<Bounds>? boxes) => items.Set(boxes);

    public virtual void SetItems(IEnumerable<Bounds>? boxes) => items.Set(boxes);

    public virtual void SetItems(IEnumerable<MonoBounds?>? components)
    {
        items.Clear();
        foreach (var component in components ?? [])
            items.Add(component);
    }

    public virtual void ClearItems() => items.Clear();

    public abstract Bounds GetEncapsulatingBounds();

    /// <summary>Stores a setting, and moves the version only if it is a new one.</summary>
    protected void change<T>(ref T setting, T value, bool isSame)
    {
        if (isSame)
            return;

        setting = value;
        markDirty();
    }
}
