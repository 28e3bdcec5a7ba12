namespace jux.content;

/// <summary>An object with several holders, the last of whom triggers its clean-up. It starts with one holder.</summary>
public abstract class RefCounted(RefCounted.CleanupHandler cleanupHandler)
{
    public delegate void CleanupHandler(RefCounted released);

    public int RefCount { get; private set; } = 1;

    public void IncrementRefCount() => RefCount++;

    public void DecrementRefCount() => RefCount--;

    public void DecrementAndCleanup()
    {
        if (--RefCount == 0)
            cleanupHandler(this);
    }

    public void ValidateRefCounts()
    {
        if (RefCount > 0)
            Log.Error($"{this} is still held.");
        else if (RefCount < 0)
            Log.Warning($"{this} was released too often.");
    }
}
