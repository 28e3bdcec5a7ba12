namespace jux.playmat;

/// <summary>
/// Binds a scene object of the playmat to the match entity it stands for. The subscribers below the object read the bound entity, and the
/// binding's version moves when another entity is bound or when the bound one changes, observed when the version is read.
/// </summary>
public sealed class EntityObject : Behaviour, IVersionedModel
{
    private readonly VersionedProperty<EntityComponent?> entity;
    private ulong version = 1;
    private ulong cachedEntityVersion;

    public EntityObject() => entity = new(MarkDirty, null);

    public EntityComponent? Entity
    {
        get => entity.Value;
        set
        {
            entity.Value = value;
            cachedEntityVersion = 0;
            if (value?.Composition is { } composition && GetComponent<SubscriptionProvider>() is { } provider)
                provider.SetData(composition);
        }
    }

    public DataComposition? Composition => Entity?.Composition;

    public ulong Version
    {
        get
        {
            if (Entity is { } bound && bound.Version != cachedEntityVersion)
            {
                cachedEntityVersion = bound.Version;
                version++;
            }
            return version;
        }
    }

    public static implicit operator EntityComponent?(EntityObject? binding) => binding.OrNull()?.Entity;

    public T? TryGetOne<T>()
        where T : class => Composition?.TryGetOne<T>();

    public void MarkDirty() => version++;
}
