using System.Diagnostics;

namespace Quib.Engine.Timing;

/// <summary>The one source of time. It follows the machine's clock unless a test steps it, and can be read from any thread.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A hitch longer than this counts as this much game time, so that nothing leaps.</summary>
    private const double LongestFrame = 1.0 / 3;

    /// <summary>Sixty steps of a sixtieth make a second, whatever the rounding.</summary>
    private const double Tolerance = 1e-5;

    private static long origin = Stopwatch.GetTimestamp();
    private static long steppedTicks;
    private static DateTime steppedStart;
    private static double frameRealTime;

    public static bool IsStepped { get; private set; }

    public static int Frame { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds at the start of this frame.</summary>
    public static float Time => (float)PreciseTime;

    public static double PreciseTime { get; private set; }

    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds at the start of this frame.</summary>
    public static float UnscaledTime => (float)frameRealTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the start, at this instant.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseRealTime => Elapsed.TotalSeconds;

    /// <summary>Milliseconds since the start; wraps round after 25 days.</summary>
    public static int TickCount => unchecked((int)TickCount64);

    public static long TickCount64 => (long)Elapsed.TotalMilliseconds;

    public static TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public static DateTime UtcNow => IsStepped ? steppedStart + Elapsed : DateTime.UtcNow;

    public static DateTime Now => ToLocal(UtcNow);

    private static TimeSpan Elapsed => IsStepped ? new TimeSpan(Interlocked.Read(ref steppedTicks)) : Stopwatch.GetElapsedTime(origin);

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZone), DateTimeKind.Local);

    /// <summary>Moves a stepped clock's wall time without letting any time pass.</summary>
    public static void SetUtcNow(DateTime utc)
    {
        RequireStepped();
        steppedStart = DateTime.SpecifyKind(utc, DateTimeKind.Utc) - Elapsed;
    }

    internal static bool HasReached(double now, double due) => now >= due - Tolerance;

    internal static void Advance(double seconds)
    {
        RequireStepped();
        Interlocked.Add(ref steppedTicks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }

    internal static void BeginFrame()
    {
        var now = PreciseRealTime;
        var passed = now - frameRealTime;
        var scaled = (IsStepped ? passed : Math.Min(passed, LongestFrame)) * TimeScale;
        (frameRealTime, UnscaledDeltaTime, DeltaTime) = (now, (float)passed, (float)scaled);
        PreciseTime += scaled;
        Frame++;
    }

    internal static void Restart(bool stepped)
    {
        (IsStepped, origin, steppedTicks, steppedStart) = (stepped, Stopwatch.GetTimestamp(), 0, DateTime.UtcNow);
        (Frame, PreciseTime, frameRealTime, DeltaTime, UnscaledDeltaTime) = (0, 0, 0, 0f, 0f);
        (TimeScale, TimeZone) = (1f, TimeZoneInfo.Local);
    }

    private static void RequireStepped()
    {
        if (!IsStepped)
            throw new InvalidOperationException("The clock follows real time: start the engine stepped first.");
    }
}
