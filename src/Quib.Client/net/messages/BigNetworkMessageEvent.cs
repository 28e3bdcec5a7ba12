using System.Diagnostics;

namespace fhw.legacy.messages;

/// <summary>
/// A large message that is turned into the client's models a slice at a time: call Parse, wait while Loading, then clean up.
/// </summary>
public abstract class BigNetworkMessageEvent : NetworkMessageEvent
{
    private static readonly TimeSpan processingTime = TimeSpan.FromMilliseconds(100);

    public bool Loading { get; private set; }

    /// <summary>From 0 to 1; the conversion ends when it reaches 1.</summary>
    public float Progress { get; protected set; }

    public void Parse()
    {
        if (Loading)
            return;

        Loading = true;
        CommandUtil.Execute(parse());
    }

    public abstract void CleanupAfterParse();

    /// <summary>Advances the conversion by one small step.</summary>
    protected abstract void doWork();

    protected abstract void updateProgress();

    private IEnumerator parse()
    {
        try
        {
            var slice = Stopwatch.StartNew();
            while (Progress < 1)
            {
                doWork();
                if (slice.Elapsed <= processingTime)
                    continue;

                updateProgress();
                yield return null;
                slice.Restart();
            }
        }
        finally
        {
            Loading = false;
        }
    }
}
