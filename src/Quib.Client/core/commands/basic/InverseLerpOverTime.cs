namespace fhw.core.commands;

/// <summary>Reports progress from 0 to 1 in every frame of a duration.</summary>
public sealed class InverseLerpOverTime(float durationSecs, Timespace timeSpace, Action<float> onTick) : Command
{
    public InverseLerpOverTime(float durationSecs, Action<float> onTick)
        : this(durationSecs, Timespace.Game, onTick) { }

    public float DurationSecs => durationSecs;

    public Timespace TimeSpace => timeSpace;

    private float now =>
        TimeSpace switch
        {
            Timespace.Game => Clock.Time,
            Timespace.Unscaled => Clock.RealTime,
            _ => throw new ArgumentException(TimeSpace.ToString()),
        };

    protected override IEnumerator execute()
    {
        var start = now;
        var end = start + DurationSecs;
        onTick(0f);

        // One reading for each step, so that the step that ends the command is the one that reports 1.
        for (var time = start; time < end; )
        {
            yield return null;
            time = now;
            onTick(Scalar.InverseLerp(start, end, time));
        }
    }
}
