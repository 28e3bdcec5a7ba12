namespace jux.render.pools;

/// <summary>A pool as a scene describes it.</summary>
public class SerializedTemplatePoolDef<T>
    where T : Component
{
    [Authored]
    public T Template = null!;

    [Authored]
    public int InitialPoolSize;

    [Authored]
    public int MaxPoolSize;

    public TemplatePool<T> CreateTemplatePool(Transform? poolRoot, Action<T>? initAction = null) =>
        new(initAction, Template, poolRoot, MaxPoolSize, InitialPoolSize);
}

/// <summary>A pool of any template.</summary>
public sealed class UniversalTemplatePoolDef : SerializedTemplatePoolDef<Transform>;

/// <summary>A pool of views that take data.</summary>
public sealed class SubscriptionProviderTemplatePoolDef : SerializedTemplatePoolDef<SubscriptionProvider>;
