/*
 * Keeps a list of timed actions, each tied to an owner, which Run works through, calling those
 * that are due and dropping those that are over.
 */
using Quib.Engine.Logging;
using Quib.Engine.Timing;

namespace Quib.Engine.Scenes;

/// <summary>Calls that behaviours asked to have made later.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Behaviour owner, string method, Action action, float seconds) =>
        Calls.Add(new Call(owner, method, action) { Due = Clock.PreciseTime + seconds });

    public static void Cancel(Behaviour owner, string? method)
    {
        // Only marks the calls; Run removes them, so an action that cancels others does not shift
        // the indexes Run is walking.
        foreach (var call in Calls)
            call.IsOver |= call.Matches(owner, method);
    }

    public static void Run()
    {
        // The count is taken once, so a call that an action adds waits for the next Run, even with
        // zero seconds.
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = Calls[i];
            call.IsOver |= !call.Owner.Exists;
            if (call.IsOver || !Clock.HasReached(Clock.PreciseTime, call.Due))
                continue;

            call.IsOver = true;
            Log.Guard(call.Action);
        }
        Calls.RemoveAll(static call => call.IsOver);
    }

    public static void Clear() => Calls.Clear();

    private sealed record Call(Behaviour Owner, string Method, Action Action)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Behaviour owner, string? method) => Owner == owner && (method is null || method == Method);
    }
}
