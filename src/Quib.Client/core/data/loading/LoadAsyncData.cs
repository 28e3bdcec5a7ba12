/*
 * Requests a set of data sources once, then checks them at each step of execute until none is
 * pending. Arrived sources leave the set, and progress is worked out from what remains.
 */
namespace fhw.core.data.async;

/// <summary>Requests several data sets and waits, without a time limit, until all of them have arrived.</summary>
public class LoadAsyncData : Command, IHasProgress, IFailable
{
    private readonly HashSet<IAsyncData> uninitializedDatas;
    private ErrorInfo? status;

    public LoadAsyncData(params IEnumerable<IAsyncData> datas)
    {
        // The set drops duplicates, so Total counts distinct sources.
        uninitializedDatas = [.. datas];
        Total = uninitializedDatas.Count;
    }

    public int Total { get; }

    public int Remaining => uninitializedDatas.Count;

    public IReadOnlySet<IAsyncData> PendingData => uninitializedDatas;

    public ErrorInfo Status => status ?? throw new InvalidOperationException("The load has not ended yet.");

    /// <summary>
    /// With 4 sources and 3 remaining this gives 0.25; an empty load counts as complete instead of
    /// dividing by zero.
    /// </summary>
    public float GetPercent() => Total == 0 ? 1f : (float)(Total - Remaining) / Total;

    public override string ToString() => $"Waiting for {Remaining} data sets: {string.Join(", ", uninitializedDatas)}";

    protected override IEnumerator execute()
    {
        var result = requestAll();
        // A failed request ends the load at once with its error, leaving the pending sources in
        // the set.
        while (result.Succeeded && anyPending())
            yield return null;
        status = result;
    }

    private ErrorInfo requestAll()
    {
        try
        {
            foreach (var data in uninitializedDatas)
                data.Request();
            return ErrorInfo.NONE;
        }
        catch (Exception exception)
        {
            // The first exception stops the loop, so later sources are not requested.
            return new ErrorInfo(CoreErrors.UNEXPECTED_EXCEPTION, exception);
        }
    }

    private bool anyPending()
    {
        uninitializedDatas.RemoveWhere(data => data.Initialized);
        return Remaining > 0;
    }
}
