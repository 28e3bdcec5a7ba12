namespace jux.tournaments;

/// <summary>Shows a whole number of seconds as a clock and counts it up or down by itself in the engine's frame time.</summary>
public sealed class TimerClock : Behaviour
{
    public const string InitialText = "--:--";

    [Authored]
    public JuxFTPTextArea tickerLabel = null!;

    public bool CountDown;

    private float startTime;
    private int startingSeconds;
    private bool started;

    public int Seconds { get; private set; }
    public bool Started => started;

    protected override void OnCreate()
    {
        (CountDown, started) = (false, false);
        tickerLabel.Text = InitialText;
    }

    /// <summary>A time already past is shown as 0.</summary>
    public void SetSeconds(int value)
    {
        Seconds = Math.Max(value, 0);
        tickerLabel.Text = TimeSpan.FromSeconds(Seconds).ToGameTimeString();
    }

    public void Go() => (startTime, startingSeconds, started) = (Clock.Time, Seconds, true);

    public void Stop() => started = false;

    protected override void OnFrame()
    {
        if (!started)
            return;
        var elapsed = (int)MathF.Floor(Clock.Time - startTime);
        if (!CountDown)
            SetSeconds(startingSeconds + elapsed);
        else if (Seconds >= 1)
            SetSeconds(startingSeconds - elapsed);
    }
}
