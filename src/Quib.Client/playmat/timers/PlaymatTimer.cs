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

    private bool stopTimers;
    private Attribute<int?>? _player1Clock;
    private Attribute<int?>? _player2Clock;
    private Attribute<float?>? _player1ClockRate;
    private Attribute<float?>? _player2ClockRate;
    private ulong player1ClockVersion;
    private ulong player2ClockVersion;
    private ulong player1ClockRateVersion;
    private ulong player2ClockRateVersion;
    private int player1OldRate;
    private int player2OldRate;
    private float _player1Time;
    private float _player2Time;

    public Attribute<int?>? Player1Clock => _player1Clock;
    public Attribute<int?>? Player2Clock => _player2Clock;
    public Attribute<float?>? Player1ClockRate => _player1ClockRate;
    public Attribute<float?>? Player2ClockRate => _player2ClockRate;
    public float player1Time => _player1Time;
    public float player2Time => _player2Time;
    public int player1Rate => rateOf(_player1ClockRate);
    public int player2Rate => rateOf(_player2ClockRate);

    public bool Stopped => stopTimers;

    public void SetPlayer1Clock(Attribute<int?> clock)
    {
        _player1Clock = clock;
        updatePlayer1Clock();
    }

    public void SetPlayer2Clock(Attribute<int?> clock)
    {
        _player2Clock = clock;
        updatePlayer2Clock();
    }

    public void SetPlayer1ClockRate(Attribute<float?> rate) => _player1ClockRate = rate;

    public void SetPlayer2ClockRate(Attribute<float?> rate) => _player2ClockRate = rate;

    public void SetPlayer1Time(float time) => setTime(ref _player1Time, time, Player1TimerLabel);

    public void SetPlayer2Time(float time) => setTime(ref _player2Time, time, Player2TimerLabel);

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
        write(Player1TimerLabel, _player1Time);
        write(Player2TimerLabel, _player2Time);
    }

    /// <summary>
    /// A clock switched off, as while an opponent is away, counts on from the moment it is switched on again: the time it was off is no
    /// frame's, and only the server says how much of it a player's time has lost.
    /// </summary>
    protected override void OnEnabled() => lastRealTime = Clock.RealTime;

    protected override void update()
    {
        updateClockAttributes();
        if (run(player1Rate, ref player1OldRate, _player1Time) is { } first)
            SetPlayer1Time(first);
        if (run(player2Rate, ref player2OldRate, _player2Time) is { } second)
            SetPlayer2Time(second);
    }

    private static int rateOf(Attribute<float?>? rate) => (int)(rate?.Value ?? 0f);

    private static void write(FreeTypePluginTextArea? label, float time)
    {
        if (label is not null)
            label.Text = TimeText(time);
    }

    private static void setTime(ref float shown, float time, FreeTypePluginTextArea? label)
    {
        var old = shown;
        shown = time;
        if (MathF.Floor(old) != MathF.Floor(time))
            write(label, time);
    }

    /// <summary>Takes what the server has sent since the last frame, player 1 first.</summary>
    private void updateClockAttributes()
    {
        if (hasNewClock(_player1Clock, _player1ClockRate, ref player1ClockVersion, ref player1ClockRateVersion))
            updatePlayer1Clock();
        if (hasNewClock(_player2Clock, _player2ClockRate, ref player2ClockVersion, ref player2ClockRateVersion))
            updatePlayer2Clock();
    }

    /// <summary>Notes the versions of the server's values; true when a new remaining time has come, which is then to be taken.</summary>
    private static bool hasNewClock(Attribute<int?>? clock, Attribute<float?>? rate, ref ulong clockVersion, ref ulong rateVersion)
    {
        if (clock is not null && clock.Version != clockVersion)
        {
            clockVersion = clock.Version;
            return true;
        }
        if (rate is not null && rate.Version != rateVersion)
            rateVersion = rate.Version;
        return false;
    }

    /// <summary>The time that a running clock has counted down to, or nothing when the clock holds or would reach zero.</summary>
    private float? run(int rate, ref int oldRate, float time)
    {
        // The rate last seen is kept as the server's clocks have it; nothing here reads it back.
        oldRate = rate;
        if (rate >= 0 || stopTimers)
            return null;

        // Counting never shows zero or less: only the server says that a time has run out.
        var next = time + realTimeDelta * rate;
        return next > 0f ? next : null;
    }

    private void updatePlayer1Clock()
    {
        if (_player1Clock?.Value is { } seconds)
            SetPlayer1Time(seconds);
    }

    private void updatePlayer2Clock()
    {
        if (_player2Clock?.Value is { } seconds)
            SetPlayer2Time(seconds);
    }
}
