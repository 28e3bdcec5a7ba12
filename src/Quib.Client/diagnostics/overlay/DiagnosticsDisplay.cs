namespace fhw.core.diagnostics;

/// <summary>An overlay that also shows the latency, and starts its figures afresh whenever it is shown.</summary>
public abstract class DiagnosticsDisplay : DiagnosticsOverlay
{
    private const int MostOrdinaryFingers = 3;

    public static bool ShouldToggle =>
        Device.IsMobile || Device.IsConsole
            ? Touchscreen.Touches.Any(touch => touch.Phase == TouchPhase.Began) && GetFingerCount() > MostOrdinaryFingers
            : Keyboard.Alt && Keyboard.WentDown(Key.M);

    /// <summary>The touches that have neither ended nor been cancelled.</summary>
    public static int GetFingerCount() => Touchscreen.Touches.Count(touch => !touch.IsOver);

    public bool Visible
    {
        get => visible;
        set
        {
            if (value == visible)
                return;

            Reset();
            visible = value;
            visibilityChanged();
            if (visible)
                UpdateData();
        }
    }

    public override void UpdateData()
    {
        base.UpdateData();
        setPing(Finder.TryFind<SessionProvider>() is { Initialized: true } provider ? provider.Session.LatencyAverage : 0);
    }

    protected override void pollToggle() => Visible ^= ShouldToggle;

    protected abstract void setPing(double latencyAverage);
}
