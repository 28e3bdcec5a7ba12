using System.Reflection;

/// <summary>A callback that does not keep its target alive.</summary>
/// <remarks>Nothing else holds a capturing lambda's closure, so give it a method of an object that something keeps.</remarks>
public sealed class WeakDelegate(Delegate callback, bool withParam)
{
    /// <summary>Null for a static method.</summary>
    public WeakReference? WeakReference { get; } = callback.Target is { } target ? new(target) : null;

    public MethodInfo Method { get; } = callback.Method;

    public bool WithParam { get; } = withParam;

    public bool IsAlive => tryGetTarget(out _);

    public void Invoke() => Invoke([]);

    public void Invoke(params object?[] args)
    {
        if (tryGetTarget(out var target))
            Method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    public bool Equals(Delegate other, bool otherWithParam) =>
        Method == other.Method && WithParam == otherWithParam && ReferenceEquals(WeakReference?.Target, other.Target);

    public override string ToString() => $"{WeakReference?.Target ?? "(no target)"}.{Method.Name} (alive: {IsAlive})";

    private bool tryGetTarget(out object? target)
    {
        target = WeakReference?.Target;
        return WeakReference is null || target is not (null or EngineObject { Exists: false });
    }
}
