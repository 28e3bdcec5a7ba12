using System.Collections.Concurrent;

namespace Quib.LocalServer;

/// <summary>Switches by which a test makes the server refuse, stall, throttle or cut a connection. Any thread may set them.</summary>
public sealed class Faults(Server server)
{
    private readonly Dictionary<string, List<Request>> stalled = [];
    private readonly ConcurrentDictionary<string, bool> cuts = [];
    private int requestsBeforeCut = -1;
    private bool cutHeard;

    /// <summary>What the gateway says in place of an address, such as GatewayError or UpgradeClient.</summary>
    public Message? GatewayAnswer { get; set; }
    public bool GatewayHangsUp { get; set; }

    /// <summary>Each entry queues one visit to the gateway for so many seconds.</summary>
    public ConcurrentQueue<long> GatewayWaits { get; } = [];

    /// <summary>Messages given in place of handling a request, by the request's name.</summary>
    public ConcurrentDictionary<string, Message> Answers { get; } = [];

    /// <summary>Statuses given in place of a page, by the start of its path, or of its method and path ("POST login").</summary>
    public ConcurrentDictionary<string, int> WebStatuses { get; } = [];

    /// <summary>Texts sent in place of a page, by the start of its path.</summary>
    public ConcurrentDictionary<string, string> WebBodies { get; } = [];

    /// <summary>
    /// How long a page waits before it is sent, by a part of its path, such as a card set's bundle; infinite for a page that never comes.
    /// </summary>
    public ConcurrentDictionary<string, TimeSpan> WebWaits { get; } = [];

    /// <summary>The sign-on says that the address of the account has not been verified yet.</summary>
    public bool AwaitsVerification { get; set; }

    /// <summary>Infinite for no answer at all.</summary>
    public TimeSpan PongDelay { get; set; }

    /// <summary>New sessions are granted acknowledgements and resuming. The game's own connector takes up neither.</summary>
    public bool OffersResuming { get; set; }

    /// <summary>The handlers of the requests of these names fail unforeseen, as a fault of their own would make them.</summary>
    public ConcurrentDictionary<string, bool> Broken { get; } = [];

    /// <summary>Holds back the requests of this name until <see cref="Release"/>.</summary>
    public void Stall(string request) =>
        server.AfterCommit(() =>
        {
            lock (stalled)
                stalled.TryAdd(request, []);
        });

    public void Release(string request) =>
        server.AfterCommit(() =>
        {
            List<Request>? held;
            lock (stalled)
                stalled.Remove(request, out held);
            held?.ForEach(server.Dispatcher.Handle);
        });

    /// <summary>
    /// Lets the earliest of the held requests of this name be handled, and goes on holding the others and those still to come, so
    /// that a test sees the client take in each answer on its own.
    /// </summary>
    public void ReleaseEarliest(string request) =>
        server.AfterCommit(() =>
        {
            Request? earliest = null;
            lock (stalled)
                if (stalled.TryGetValue(request, out var held) && held.Count > 0)
                {
                    earliest = held[0];
                    held.RemoveAt(0);
                }
            if (earliest is not null)
                server.Dispatcher.Handle(earliest);
        });

    /// <summary>How many requests of this name are held back now.</summary>
    public int Held(string request)
    {
        lock (stalled)
            return stalled.TryGetValue(request, out var held) ? held.Count : 0;
    }

    /// <summary>The next request of this name resets its connection, unheard and unacknowledged.</summary>
    public void CutAt(string request) => cuts[request] = true;

    /// <summary>
    /// Resets the connection that brings the request so many from now, whatever its name: unheard, or once it has been handled and
    /// its answers are on their way, so that the server has done what the client never hears of. None, when 0.
    /// </summary>
    public void CutAfter(int requests, bool heard)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(requests);
        cutHeard = heard;
        Volatile.Write(ref requestsBeforeCut, requests);
    }

    /// <summary>Whether a cut that <see cref="CutAfter"/> armed is still to come.</summary>
    public bool CutPending => Volatile.Read(ref requestsBeforeCut) > 0;

    /// <summary>What becomes of the connection that brings this request.</summary>
    internal RequestCut TakeCut(string request)
    {
        if (cuts.TryRemove(request, out _))
            return RequestCut.Unheard;
        if (Volatile.Read(ref requestsBeforeCut) <= 0 || Interlocked.Decrement(ref requestsBeforeCut) != 0)
            return RequestCut.None;
        return cutHeard ? RequestCut.Heard : RequestCut.Unheard;
    }

    /// <summary>Fails the handling of a request whose handler a test has broken.</summary>
    /// <exception cref="InvalidOperationException">The handler of this request is broken.</exception>
    internal void Break(string request)
    {
        if (Broken.ContainsKey(request))
            throw new InvalidOperationException($"The handler of {request} is broken.");
    }

    internal bool Hold(Request request)
    {
        lock (stalled)
        {
            if (!stalled.TryGetValue(request.Name, out var held))
                return false;

            held.Add(request);
            return true;
        }
    }
}

/// <summary>Whether a request's connection is reset before the request is handled, after it, or not at all.</summary>
internal enum RequestCut
{
    None,
    Unheard,
    Heard,
}
