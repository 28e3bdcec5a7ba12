using System.Diagnostics;

namespace fhw.core.keshServer;

/// <summary>Times pings in real time. One is under way at most, and while its answer is overdue its age is the latency.</summary>
internal sealed class PingTimer
{
    private readonly Lock gate = new();
    private readonly Stopwatch sinceLastPing = Stopwatch.StartNew();
    private bool waitingForPong;
    private volatile int latencyAverage;

    public int LatencyAverage => latencyAverage;

    /// <summary>Zero or less when the next ping is due.</summary>
    public int MillisecondsToNextPing => FrameWire.PingDelayMilliseconds - age;

    private int age => (int)Math.Min(sinceLastPing.ElapsedMilliseconds, int.MaxValue);

    /// <summary>True when a ping is to be sent now, which then counts as sent.</summary>
    public bool TryBeginPing()
    {
        lock (gate)
        {
            if (MillisecondsToNextPing > 0)
                return false;
            if (waitingForPong)
            {
                latencyAverage = Math.Max(latencyAverage, age);
                return false;
            }

            sinceLastPing.Restart();
            return waitingForPong = true;
        }
    }

    public void PongArrived()
    {
        lock (gate)
        {
            if (waitingForPong)
                latencyAverage = age;
            waitingForPong = false;
        }
    }

    public void Restart()
    {
        lock (gate)
        {
            waitingForPong = false;
            sinceLastPing.Restart();
        }
    }
}
