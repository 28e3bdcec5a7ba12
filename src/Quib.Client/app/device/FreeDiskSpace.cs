namespace jux.app;

/// <summary>The free bytes on the data folder's disk, asked for at most every ten seconds.</summary>
public static class FreeDiskSpace
{
    private const float CheckInterval = 10f;

    private static float? lastCheckTime;
    private static float cachedSpace;

    static FreeDiskSpace() => StaticState.OnReset(() => lastCheckTime = null);

    public static float GetFreeDiskSpace()
    {
        if (lastCheckTime is not { } last || Clock.Time - last >= CheckInterval)
            (cachedSpace, lastCheckTime) = (InternalGetFreeDiskSpace(), Clock.Time);
        return cachedSpace;
    }

    /// <summary>Asks the disk itself, each time it is called.</summary>
    public static float InternalGetFreeDiskSpace() => Device.FreeDiskBytes;
}
