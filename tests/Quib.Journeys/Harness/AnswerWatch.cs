using System.Diagnostics;
using Quib.Engine.Web;

namespace Quib.Journeys.Harness;

/// <summary>
/// Watches the answers that a journey's clock keeps to real time for, and tells a hang from a slow machine. On a machine whose cores
/// are shared with other work, one answer follows another for minutes while each of them comes in; so the watch's patience runs
/// only while nothing moves on: no request is sent or finished, no condition starts or stops holding, and no server makes a change.
/// </summary>
internal sealed class AnswerWatch
{
    private readonly List<(Func<bool> IsUnderWay, string What)> answers = [(() => WebTransfer.UnderWay.Count > 0, "a web request")];
    private readonly List<Func<long>> progress = [];
    private readonly Stopwatch stillness = new();
    private readonly HashSet<WebTransfer> transfers = [];
    private long held;
    private long moves;

    /// <summary>An answer is under way, and the watch has seen nothing move on for the time given.</summary>
    public bool IsRunning => stillness.IsRunning;

    public void Add(Func<bool> isUnderWay, string what) => answers.Add((isUnderWay, what));

    /// <summary>A count that goes up whenever something on the way to an answer is done, such as a server's changes.</summary>
    public void AddProgress(Func<long> count) => progress.Add(count);

    /// <summary>Whether any answer is under way now.</summary>
    public bool AnyUnderWay() => answers.Exists(answer => answer.IsUnderWay());

    /// <summary>Ends the watch: nothing is under way.</summary>
    public void Reset()
    {
        stillness.Reset();
        transfers.Clear();
    }

    /// <summary>Fails the journey once the answers under way have not moved on for the patience given, naming what is awaited.</summary>
    public void Check(TimeSpan patience)
    {
        if (MovedOn())
            stillness.Restart();
        else
            stillness.Start();
        if (stillness.Elapsed <= patience)
            return;

        var awaited = answers.Where(answer => answer.IsUnderWay()).Select(answer => answer.What);
        var requests = WebTransfer.UnderWay.Select(request => $"{request.Method} {request.Url}");
        throw new JourneyFailure(
            $"Answers have been under way for {patience} with none of them moving on: {string.Join("; ", awaited.Concat(requests))}."
        );
    }

    private bool MovedOn()
    {
        var underWay = WebTransfer.UnderWay;
        var newRequests = !transfers.SetEquals(underWay);
        if (newRequests)
        {
            transfers.Clear();
            transfers.UnionWith(underWay);
        }

        var nowHeld = 0L;
        for (var answer = 0; answer < answers.Count; answer++)
            if (answers[answer].IsUnderWay())
                nowHeld |= 1L << (answer % 64);
        var nowMoves = progress.Sum(count => count());
        var moved = newRequests || nowHeld != held || nowMoves != moves;
        (held, moves) = (nowHeld, nowMoves);
        return moved;
    }
}
