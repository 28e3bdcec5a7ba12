namespace fhw.core.input;

/// <summary>Turns one device's raw state into presses, once a frame.</summary>
public abstract class PressInterpreter<TPress>
    where TPress : Press
{
    protected readonly List<PressAction> actions = [];
    protected readonly Dictionary<int, TPress> activePresses = [];

    private int lastSampleFrame = -1;

    /// <summary>This frame's starts and ends, in the order in which they happened.</summary>
    public IReadOnlyList<PressAction> Actions => assertSample(actions);

    /// <summary>By button or finger.</summary>
    public IReadOnlyDictionary<int, TPress> ActivePresses => assertSample(activePresses);

    /// <summary>Appends the presses that are active afterwards.</summary>
    public void Sample(List<Press>? outList = null)
    {
        if (lastSampleFrame == Clock.Frame)
            throw new InvalidOperationException("The device has already been sampled in this frame.");

        lastSampleFrame = Clock.Frame;
        actions.Clear();
        activePresses.Clear();
        sample();
        foreach (var press in activePresses.Values)
            outList?.Add(press);
    }

    /// <summary>Fills <see cref="actions"/> and <see cref="activePresses"/>.</summary>
    protected abstract void sample();

    protected T assertSample<T>(T result) =>
        lastSampleFrame == Clock.Frame ? result : throw new InvalidOperationException("The device has not been sampled in this frame.");
}
