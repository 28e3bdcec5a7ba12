namespace fhw.core.data.composition;

/// <summary>A component that can change. Unlike a <see cref="VersionedModel"/>, it counts every change at once.</summary>
public abstract class VersionedDataComponent(ulong version = 1) : DataComponent, IVersionedModel
{
    private ulong version = version;

    public virtual ulong Version => version;

    protected void markDirty() => version++;
}
