using System.Collections.Concurrent;

namespace Quib.LocalServer;

/// <summary>Switches by which a test makes the server refuse, stall, throttle or cut a connection. Any thread may set them.</summary>
public sealed class Faults(Server server)
{
    private readonly Dictionary<string, List<Request>> stalled = [];
    private readonly ConcurrentDictionary<string, bool> cuts = [];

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

    /// <summary>The sign-on says that the address of the account has not been verified yet.</summary>
    public bool AwaitsVerification { get; set; }

    /// <summary>Infinite for no answer at all.</summary>
    public TimeSpan PongDelay { get; set; }

    /// <summary>New sessions are granted acknowledgements and resuming. The game's own connector takes up neither.</summary>
    public bool OffersResuming { get; set; }

    /// <summary>Holds back the requests of this name until <see cref="Release"/>.</summary>
    public void Stall(string request) => server.AfterCommit(() => stalled.TryAdd(request, []));

    public void Release(string request) =>
        server.AfterCommit(() =>
        {
            if (stalled.Remove(request, out var held))
                held.ForEach(server.Dispatcher.Handle);
        });

    /// <summary>The next request of this name resets its connection, unheard and unacknowledged.</summary>
    public void CutAt(string request) => cuts[request] = true;

    internal bool TakeCut(string request) => cuts.TryRemove(request, out _);

    internal bool Hold(Request request)
    {
        if (!stalled.TryGetValue(request.Name, out var held))
            return false;

        held.Add(request);
        return true;
    }
}
