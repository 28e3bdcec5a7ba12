namespace Quib.LocalServer.Cards;

/// <summary>
/// Card definitions changed while the server runs, as a content patch: announced to everyone signed in, and sent with the
/// other new content to whoever then asks. The lists of a later sign-in keep the cards as the catalogue has them.
/// </summary>
public sealed class LiveCards(Server server)
{
    private readonly Dictionary<Guid, AttributeMap> updated = [];
    private readonly object gate = new();

    public int Revision { get; private set; }

    /// <summary>Gives each card its new attributes, all of them, as a client replaces the whole definition.</summary>
    public void Publish(IReadOnlyDictionary<Guid, AttributeMap> cards)
    {
        int revision;
        lock (gate)
        {
            foreach (var (id, attributes) in cards)
                updated[id] = attributes;
            revision = ++Revision;
        }

        var update = new
        {
            msg = "",
            content = CardWire.ArchetypeContent,
            revision,
        };
        server.Sessions.Broadcast(new Message("ContentDataNotify", new { msgOverride = "", contentUpdates = new[] { update } }));
    }

    /// <summary>Nothing when no card has changed.</summary>
    internal void Send(Request request)
    {
        object[] cards;
        int revision;
        lock (gate)
        {
            if (updated.Count == 0)
                return;
            cards = [.. updated.Select(card => new { archetypeID = card.Key, attributes = card.Value })];
            revision = Revision;
        }

        request.Reply(
            "ArchetypeContentData",
            new
            {
                contentType = CardWire.ArchetypeContent,
                revision,
                added = Array.Empty<object>(),
                updated = cards,
                deleted = Array.Empty<Guid>(),
            }
        );
    }
}
