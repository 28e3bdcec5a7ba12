namespace jux.playmat;

/// <summary>
/// Binds a scene object of the playmat to one match entity. Its version rises when another entity is bound and, noticed when it
/// is read, whenever the bound entity changes.
/// </summary>
public sealed class EntityObject : Behaviour, IVersionedModel
{
    private readonly VersionedProperty<EntityComponent?> entity;
    private ulong version = 1;
    private ulong cachedEntityVersion;

    public EntityObject() => entity = new(markDirty, null);

    [NotCopied]
    public EntityComponent? Entity
    {
        get => entity.Value;
        set
        {
            entity.Value = value;
            cachedEntityVersion = 0;
            if (value?.Composition is { } data && GetComponent<SubscriptionProvider>() is { } provider)
                provider.SetData(data);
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

    /// <summary>A binding that holds no entity, or no binding at all, gives no entity.</summary>
    public static implicit operator EntityComponent?(EntityObject? binding) => binding.OrNull()?.Entity;

    public void SetEntity(EntityComponent? bound) => Entity = bound;

    public T? TryGetOne<T>()
        where T : class => Composition?.TryGetOne<T>();

    public void markDirty() => version++;
}
