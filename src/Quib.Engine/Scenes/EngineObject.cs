using System.Diagnostics.CodeAnalysis;
using Quib.Engine.Hosting;

namespace Quib.Engine.Scenes;

/// <summary>
/// A scene object, component or asset. Once destroyed it keeps its identity and fields, and only <see cref="Exists"/> tells.
/// </summary>
public abstract class EngineObject
{
    private static int lastId;

    // Objects made on other threads, such as pictures decoded ahead, count down from zero, so that those of the main thread are
    // numbered alike in every run whatever the other threads do meanwhile: a particle emitter seeds its randomness with its number.
    private static int lastElsewhereId;

    public int InstanceId { get; } = MainThread.IsCurrent ? Interlocked.Increment(ref lastId) : Interlocked.Decrement(ref lastElsewhereId);

    public virtual string Name { get; set; } = "";

    public bool Exists { get; private set; } = true;

    /// <summary>True from the moment destruction begins, which is before <see cref="Exists"/> turns false.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the delay runs out. Harmless twice.</summary>
    public void Destroy(float afterSeconds = 0f)
    {
        if (!IsDying)
            Destruction.Schedule(this, afterSeconds);
    }

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Dismantle();
        Exists = false;
    }

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Called once, on destruction, for an asset to free what it holds.</summary>
    protected virtual void Release() { }

    private protected virtual void Dismantle() => Release();
}

/// <summary>Existence tests for references that may be null or typed as an interface.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed engine object; true for anything else.</summary>
    public static bool StillExists([NotNullWhen(true)] this object? target) => target is not (null or EngineObject { Exists: false });

    /// <summary>Turns a destroyed object into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : class => target.StillExists() ? target : null;
}
