/*
 * Keeps one list of terms for each context and fills them all from a single server answer. Request
 * and each new connection check whether to ask: someone must have wanted the terms, the session
 * must be up, and no answer may be present or pending. A disconnect resets that state but leaves
 * the old terms readable until the next answer replaces them.
 */
namespace fhw.core.gameTerms;

/// <summary>Asks the server for the terms once for each connection, after someone has wanted them.</summary>
public sealed class KeshGameTermsSource : VersionedModel, IGameTermsSource
{
    private readonly SessionProvider session;
    /// <summary>
    /// Entries are never removed, because callers may hold a view of them; a context that is gone
    /// is emptied instead.
    /// </summary>
    private readonly Dictionary<string, MutableGameTermsForContext> map = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Never reset, so a reconnect asks again without a new call to Request.
    /// </summary>
    private bool requested;
    private bool loading;

    public KeshGameTermsSource(SessionProvider session)
    {
        this.session = session;
        session.AddListener<SessionProvider.Disconnected>(clear);
        session.AddListener<SessionProvider.Connected>(requestIfNeeded);
        session.AddListener<GameTermsAsDict>(handle);
    }

    public bool Initialized { get; private set; }

    public GameTermsForContext GetGameTerms(string context) => termsOf(context).AsReadOnly;

    public void Request()
    {
        requested = true;
        requestIfNeeded();
    }

    /// <summary>
    /// Creates an empty entry on first use, so a view can be given out before its terms arrive and
    /// is filled later.
    /// </summary>
    private MutableGameTermsForContext termsOf(string context) => map.GetValueOrDefault(context) ?? (map[context] = new(context));

    private void requestIfNeeded()
    {
        if (Initialized || !requested || !session.Initialized || loading)
            return;
        loading = true;
        session.Write(new GetGameTerms());
    }

    private void handle(GameTermsAsDict message)
    {
        (loading, Initialized) = (false, true);
        // Starts with every known context and strikes out those the answer names. If A and B are
        // known and only A is named, B is emptied.
        var toClear = map.Values.ToHashSet();
        foreach (var (context, terms) in message.Dict ?? [])
        {
            toClear.Remove(termsOf(context));
            termsOf(context).Set(terms);
        }
        foreach (var unnamed in toClear)
            unnamed.Set(null);
        // Needed even when no list changed, because Initialized may have.
        markDirty();
    }

    private void clear()
    {
        if (Initialized)
            markDirty();
        Initialized = loading = false;
    }
}
