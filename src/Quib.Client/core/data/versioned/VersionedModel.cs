namespace fhw.core.data;

/// <summary>The base of most models: however often it changes between two readings, its version rises by one.</summary>
public abstract class VersionedModel : IVersionedModel
{
    private LazyVersion version;

    /// <summary>A model that holds other models overrides this to add their versions to its own.</summary>
    public virtual ulong Version => version.Read();

    protected void markDirty() => version.Mark();

    /// <summary>Stores a value, and marks the model if that is a change.</summary>
    protected void change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        markDirty();
    }
}
