using Quib.Engine.Logging;
using Quib.Engine.Timing;

namespace Quib.Engine.Scenes;

/// <summary>Calls that behaviours asked to have made later.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Behaviour owner, string method, Action action, float seconds, float? interval) =>
        Calls.Add(new Call(owner, method, action, interval) { Due = Clock.PreciseTime + seconds });

    public static void Cancel(Behaviour owner, string? method)
    {
        foreach (var call in Calls)
            call.IsOver |= call.Matches(owner, method);
    }

    public static bool IsPending(Behaviour owner, string? method) => Calls.Exists(call => !call.IsOver && call.Matches(owner, method));

    public static void Run()
    {
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = Calls[i];
            call.IsOver |= !call.Owner.Exists;
            if (call.IsOver || !Clock.HasReached(Clock.PreciseTime, call.Due))
                continue;

            call.IsOver = call.Interval is null;
            call.Due = Math.Max(call.Due + (call.Interval ?? 0f), Clock.PreciseTime);
            Log.Guard(call.Action);
        }
        Calls.RemoveAll(static call => call.IsOver);
    }

    public static void Clear() => Calls.Clear();

    private sealed record Call(Behaviour Owner, string Method, Action Action, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Behaviour owner, string? method) => Owner == owner && (method is null || method == Method);
    }
}
