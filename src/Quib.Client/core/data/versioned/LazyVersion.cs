namespace fhw.core.data;

/// <summary>A version that starts at 1 and counts any number of changes between two readings as one.</summary>
internal struct LazyVersion
{
    private ulong steps;
    private bool dirty;

    public void Mark() => dirty = true;

    /// <summary>Counts one step at once, leaving a pending mark pending.</summary>
    public void Raise() => steps++;

    public ulong Read()
    {
        if (dirty)
        {
            dirty = false;
            steps++;
        }

        return steps + 1;
    }
}
