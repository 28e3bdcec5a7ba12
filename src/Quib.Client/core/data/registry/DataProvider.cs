using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data;

/// <summary>A data service that is found through the <see cref="Finder"/> and observed through its version.</summary>
public abstract class DataProvider : Behaviour, IVersionedModel
{
    private LazyVersion version;

    public virtual ulong Version => version.Read();

    /// <summary>Whether the provider's data has arrived.</summary>
    public virtual bool Initialized
    {
        get;
        protected set
        {
            if (field == value)
                return;

            field = value;
            markDirty();
        }
    }

    public static T Get<T>()
        where T : DataProvider => Finder.FindOrThrow<T>();

    public static bool Get<T>([NotNullWhen(true)] out T? provider)
        where T : DataProvider => Finder.TryFind(out provider);

    protected void markDirty() => version.Mark();
}
