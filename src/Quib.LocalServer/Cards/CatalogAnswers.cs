using System.Collections.Concurrent;

namespace Quib.LocalServer.Cards;

/// <summary>
/// The answers that the catalog alone decides, each written and packed once for the server's life: every sign-in asks for them, and
/// with tens of thousands of cards each took the server tens of milliseconds to write again, while the client waited for it.
/// </summary>
public sealed class CatalogAnswers
{
    private readonly ConcurrentDictionary<string, Lazy<Payload>> kept = new(StringComparer.Ordinal);

    /// <summary>The answer of this name, made the first time it is asked for.</summary>
    public Payload Of(string name, Func<object> body) => kept.GetOrAdd(name, _ => new(() => new Message(name, body()))).Value;
}
