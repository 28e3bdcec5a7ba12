namespace jux.ui;

/// <summary>A label that counts real seconds up, or down to zero.</summary>
public class ClockTimer : RealTimeTimer
{
    [Authored]
    public JuxFTPTextArea TickerLabel = null!;

    [Authored]
    public bool Countdown;

    private float? startTime;
    private int startingSeconds;
    private int? seconds;

    [NotCopied]
    public int Seconds
    {
        get => seconds ?? 0;
        set
        {
            if (Math.Max(0, value) != seconds)
                TickerLabel.Text = TimeSpan.FromSeconds((seconds = Math.Max(0, value)).Value).ToGameTimeString();
        }
    }

    // The clock itself is read, because a timer that has not had a frame yet knows no time.
    public void Init(int initialSeconds) => (startTime, Seconds) = (Clock.RealTime, startingSeconds = initialSeconds);

    protected override void update()
    {
        if (startTime is { } since)
            Seconds = startingSeconds + (Countdown ? -1 : 1) * (int)(currentRealTime - since);
    }
}
