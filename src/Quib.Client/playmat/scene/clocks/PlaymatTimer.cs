using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// Both players' chess clocks. The server sends each remaining time with a rate; only a negative rate runs a clock, by that many
/// seconds each real second, and between updates the running clock counts down here.
/// </summary>
public sealed class PlaymatTimer : RealTimeTimer
{
    [Authored(Optional = true)]
    public FreeTypePluginTextArea? Player1TimerLabel;

    [Authored(Optional = true)]
    public FreeTypePluginTextArea? Player2TimerLabel;

    [Authored(Optional = true)]
    public Transform? Player1IdleTimerDialogTemplate;

    [Authored(Optional = true)]
    public Transform? Player2IdleTimerDialogTemplate;

    private readonly PlayerClock player1 = new();
    private readonly PlayerClock player2 = new();
    private bool stopTimers;

    public Attribute<int?>? Player1Clock => player1.Clock;
    public Attribute<int?>? Player2Clock => player2.Clock;
    public Attribute<float?>? Player1ClockRate => player1.Rate;
    public Attribute<float?>? Player2ClockRate => player2.Rate;
    public float player1Time => player1.Time;
    public float player2Time => player2.Time;
    public int player1Rate => player1.CurrentRate;
    public int player2Rate => player2.CurrentRate;
    public bool Stopped => stopTimers;

    public void SetPlayer1Clock(Attribute<int?> clock)
    {
        player1.Clock = clock;
        updatePlayer1Clock();
    }

    public void SetPlayer2Clock(Attribute<int?> clock)
    {
        player2.Clock = clock;
        updatePlayer2Clock();
    }

    public void SetPlayer1ClockRate(Attribute<float?> rate) => player1.Rate = rate;

    public void SetPlayer2ClockRate(Attribute<float?> rate) => player2.Rate = rate;

    public void SetPlayer1Time(float time) => player1.SetTime(time, Player1TimerLabel);

    public void SetPlayer2Time(float time) => player2.SetTime(time, Player2TimerLabel);

    public void StopClocks() => stopTimers = true;

    public void StartClocks() => stopTimers = false;

    public void Show(bool shown)
    {
        if (Player1TimerLabel is { } first)
            first.Show = shown;
        if (Player2TimerLabel is { } second)
            second.Show = shown;
    }

    public static string TimeText(float seconds) => TimeSpan.FromSeconds((int)seconds).ToGameTimeString();

    protected override void start()
    {
        PlayerClock.Write(Player1TimerLabel, player1.Time);
        PlayerClock.Write(Player2TimerLabel, player2.Time);
    }

    protected override void update()
    {
        updateClockAttributes();
        player1.Run(realTimeDelta, stopTimers, Player1TimerLabel);
        player2.Run(realTimeDelta, stopTimers, Player2TimerLabel);
    }

    /// <summary>Takes what the server has sent since the last frame, player 1 first.</summary>
    private void updateClockAttributes()
    {
        if (player1.HasNewClock())
            updatePlayer1Clock();
        if (player2.HasNewClock())
            updatePlayer2Clock();
    }

    private void updatePlayer1Clock() => player1.TakeClock(Player1TimerLabel);

    private void updatePlayer2Clock() => player2.TakeClock(Player2TimerLabel);

    /// <summary>One player's clock: the server's attributes, the versions last seen and the time shown.</summary>
    private sealed class PlayerClock
    {
        private ulong clockVersion;
        private ulong rateVersion;

        public Attribute<int?>? Clock { get; set; }
        public Attribute<float?>? Rate { get; set; }
        public float Time { get; private set; }
        public int CurrentRate => (int)(Rate?.Value ?? 0f);

        public static void Write(FreeTypePluginTextArea? label, float time)
        {
            if (label is not null)
                label.Text = TimeText(time);
        }

        public void SetTime(float time, FreeTypePluginTextArea? label)
        {
            var old = Time;
            Time = time;
            if (MathF.Floor(old) != MathF.Floor(time))
                Write(label, time);
        }

        /// <summary>Notes the versions of the server's values; true when a new remaining time has come, which is then to be taken.</summary>
        public bool HasNewClock()
        {
            if (Clock is { } clock && clock.Version != clockVersion)
            {
                clockVersion = clock.Version;
                return true;
            }
            if (Rate is { } rate && rate.Version != rateVersion)
                rateVersion = rate.Version;
            return false;
        }

        public void Run(float delta, bool stopped, FreeTypePluginTextArea? label)
        {
            var rate = CurrentRate;
            if (rate >= 0 || stopped)
                return;

            // Counting never shows zero or less: only the server says that a time has run out.
            var next = Time + delta * rate;
            if (next > 0f)
                SetTime(next, label);
        }

        public void TakeClock(FreeTypePluginTextArea? label)
        {
            if (Clock?.Value is { } seconds)
                SetTime(seconds, label);
        }
    }
}
