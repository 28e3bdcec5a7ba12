using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Localization;

/// <summary>Texts changed while the server runs: announced to everyone signed in, and sent to whoever then asks for them.</summary>
public sealed class LiveTexts(Server server)
{
    private readonly Dictionary<string, string> changed = [];
    private readonly HashSet<string> deleted = [];

    public int Revision { get; private set; }

    /// <summary>Gives texts to keys, in every language, and removes others. Keys are written in lower case.</summary>
    public void Publish(IReadOnlyDictionary<string, string> texts, params IEnumerable<string> removed)
    {
        foreach (var (key, text) in texts)
        {
            changed[key.ToLowerInvariant()] = text;
            deleted.Remove(key.ToLowerInvariant());
        }
        foreach (var key in removed.Select(key => key.ToLowerInvariant()))
            (_, _) = (changed.Remove(key), deleted.Add(key));

        Revision++;
        var update = new
        {
            msg = "",
            content = LocalizationWire.LocalizationContent,
            revision = Revision,
        };
        server.Sessions.Broadcast(new Message("ContentDataNotify", new { msgOverride = "", contentUpdates = new[] { update } }));
    }

    /// <summary>All new content at once: the texts, any changed cards, then the word that nothing more follows.</summary>
    [Handles(RequestWire.GetContentData)]
    private static void Content(Request request)
    {
        var live = request.Server.Service<LiveTexts>();
        var known = request.Server.Texts.In(request.Get<string>(RequestWire.Keys.Locale)).Select(text => text.Key).ToHashSet();
        request.Reply(
            "LocalizationContentData",
            new
            {
                contentType = LocalizationWire.LocalizationContent,
                revision = live.Revision,
                added = live.changed.Where(text => !known.Contains(text.Key)).ToDictionary(),
                updated = live.changed.Where(text => known.Contains(text.Key)).ToDictionary(),
                deleted = live.deleted.Order(StringComparer.Ordinal).ToArray(),
            }
        );
        request.Server.Service<LiveCards>().Send(request);
        request.Reply("ContentCompleted");
    }
}
