using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Quib.Engine.Logging;

namespace Quib.Engine.Hosting;

/// <summary>
/// The thread that runs frames, and the way onto it from others. Posted work runs at the start of a frame, in posting order.
/// </summary>
public static class MainThread
{
    private static volatile Mailbox mailbox = new();
    private static int threadId = Environment.CurrentManagedThreadId;

    /// <summary>Current during every frame, so that an <c>await</c> in a callback comes back to the main thread.</summary>
    public static SynchronizationContext Context => mailbox;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    public static void Post(Action work) => mailbox.Post(static state => ((Action)state!)(), work);

    /// <summary>Runs the work at once on the main thread, and posts it from any other.</summary>
    public static void Run(Action work)
    {
        if (IsCurrent)
            work();
        else
            Post(work);
    }

    internal static void Claim() => threadId = Environment.CurrentManagedThreadId;

    internal static void Pump() => mailbox.Pump();

    /// <summary>Whatever an earlier run's threads still post to their context goes nowhere.</summary>
    internal static void Reset() => mailbox = new Mailbox();

    private sealed class Mailbox : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

        public override void Send(SendOrPostCallback callback, object? state)
        {
            if (IsCurrent)
            {
                callback(state);
                return;
            }

            using var done = new ManualResetEventSlim();
            ExceptionDispatchInfo? failure = null;
            Post(RunAndSignal, state);
            done.Wait();
            failure?.Throw();

            void RunAndSignal(object? argument)
            {
                try
                {
                    callback(argument);
                }
                catch (Exception exception)
                {
                    failure = ExceptionDispatchInfo.Capture(exception);
                }
                done.Set();
            }
        }

        public override SynchronizationContext CreateCopy() => this;

        public void Pump()
        {
            // What is posted meanwhile waits for the next frame, so that work which posts itself again cannot hold this one up.
            for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
                Log.Guard(work, static work => work.Callback(work.State));
        }
    }
}
