namespace fhw.core.data;

/// <summary>The base of most models: however often it changes between two readings, its version rises by one.</summary>
public abstract class VersionedModel : IVersionedModel
{
    private LazyVersion version;

    /// <summary>A model that holds other models overrides this to add their versions to its own.</summary>
    public virtual ulong Version => version.Read();

    protected void markDirty() => version.Mark();
}
