using System.Net.Security;
using Quib.Content.Texts;
using Quib.LocalServer.Network;
using Quib.LocalServer.Web;

namespace Quib.LocalServer;

/// <summary>
/// A running gateway, game server and web host. Its state is touched only within <see cref="Change(Action)"/>, one change at a time,
/// so handlers need no locks. Requests and timers are changes already.
/// </summary>
public sealed class Server : IDisposable
{
    public const string Version = "1.0";

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> opened = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly HashSet<ITimer> timers = [];
    private readonly Lazy<TextLibrary> texts;
    private List<Action>? afterCommit;
    private int changesUnderWay;
    private long unsentBytes;
    private bool stopped;

    private Server(ServerOptions options)
    {
        Options = options;
        Ports = options.Ports;
        Log = new(options.Log);
        Faults = new(this);
        Dispatcher = new(this);
        Catalog = options.Catalog ?? Catalog.Load();
        texts = new(() => TextLibrary.Load(Catalog));
        Directory.CreateDirectory(options.DataFolder);
        Store = new(Path.Combine(options.DataFolder, "server.db"), Log.Problem);
    }

    public ServerOptions Options { get; }

    /// <summary>The ports that were really opened.</summary>
    public Ports Ports { get; private set; }
    public ServerLog Log { get; }
    public Faults Faults { get; }
    public Catalog Catalog { get; }
    public TextLibrary Texts => texts.Value;
    public Store Store { get; }
    public SessionList Sessions { get; } = new();
    public DateTimeOffset Now => Options.Time.GetUtcNow();
    public bool IsBusy => Volatile.Read(ref changesUnderWay) > 0;

    /// <summary>Whether frames that the server has sent are still on their way out, not written to a client's connection yet.</summary>
    public bool IsSending => Interlocked.Read(ref unsentBytes) > 0;

    /// <summary>Counts bytes that a connection has taken to send, or, less than none, that it has written or will never write.</summary>
    internal void Unsent(long bytes) => Interlocked.Add(ref unsentBytes, bytes);

    internal Dispatcher Dispatcher { get; }

    /// <exception cref="CannotListenException">A port cannot be opened.</exception>
    public static Server Start(ServerOptions options)
    {
        var server = new Server(options);
        try
        {
            server.Listen();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>The one instance of a topic's state, made on first use by a constructor that takes the server or nothing.</summary>
    public T Service<T>()
        where T : class
    {
        lock (gate)
        {
            if (!services.TryGetValue(typeof(T), out var service))
                services[typeof(T)] = service = typeof(T).GetConstructor([typeof(Server)])?.Invoke([this]) ?? Activator.CreateInstance<T>();
            return (T)service;
        }
    }

    /// <summary>Runs one transaction. If it throws, nothing of it is stored or sent.</summary>
    public void Change(Action change)
    {
        Interlocked.Increment(ref changesUnderWay);
        try
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(stopped, this);
                foreach (var effect in Commit(change))
                    AfterCommit(effect);
            }
        }
        finally
        {
            Interlocked.Decrement(ref changesUnderWay);
        }
    }

    public T Change<T>(Func<T> change)
    {
        T result = default!;
        Change(new Action(() => result = change()));
        return result;
    }

    /// <summary>Does something once the current change is stored, or at once when there is none.</summary>
    public void AfterCommit(Action effect)
    {
        lock (gate)
        {
            if (afterCommit is not null)
                afterCommit.Add(effect);
            else if (!stopped)
                effect();
        }
    }

    /// <summary>Makes a change after a delay.</summary>
    /// <returns>What calls it off.</returns>
    public Action After(TimeSpan delay, Action change)
    {
        lock (gate)
        {
            ITimer timer = null!;
            timer = Options.Time.CreateTimer(_ => Run("A timer", Fire), null, delay, Timeout.InfiniteTimeSpan);
            timers.Add(timer);
            return () => Cancel();

            void Fire()
            {
                if (Cancel())
                    change();
            }

            bool Cancel()
            {
                lock (gate)
                {
                    timer.Dispose();
                    return timers.Remove(timer);
                }
            }
        }
    }

    public void Dispose()
    {
        while (opened.TryPop(out var resource))
            resource.Dispose();

        lock (gate)
        {
            stopped = true;
            foreach (var timer in timers)
                timer.Dispose();
            Store.Dispose();
        }
    }

    /// <summary>Makes a change for which no caller waits, so that a failure can only be logged.</summary>
    internal void Run(string what, Action change) =>
        AfterCommit(() =>
        {
            try
            {
                Change(change);
            }
            catch (Exception failure)
            {
                Log.Problem($"{what} failed: {failure}");
            }
        });

    private List<Action> Commit(Action change)
    {
        var outer = afterCommit;
        var effects = afterCommit = [];
        try
        {
            Store.Atomically(change);
            return effects;
        }
        finally
        {
            afterCommit = outer;
        }
    }

    private void Listen()
    {
        var certificate = Own(Certificates.Issue(Options));
        var context = SslStreamCertificateContext.Create(certificate, null, offline: true);
        // Players and their settings know the gateway's and the web's ports; the gateway tells them the sessions' port, which may move.
        var gateway = Own(new TlsListener(this, Options.Ports.Gateway, context, new Gateway(this).ServeAsync));
        var game = Own(new TlsListener(this, Options.Ports.Game, context, new SessionHost(this).ServeAsync, floats: true));
        var web = Own(new WebHost(this, context));
        Ports = new(gateway.Port, game.Port, web.HttpPort, web.HttpsPort);
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }
}
