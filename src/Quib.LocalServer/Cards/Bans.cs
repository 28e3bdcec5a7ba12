namespace Quib.LocalServer.Cards;

/// <summary>
/// The bans in force: the standing list at first, then whatever is banned or lifted while the server runs. Everyone signed in hears
/// of each change, and every later verdict on a deck follows it.
/// </summary>
public sealed class Bans(Server server)
{
    private readonly Dictionary<Guid, string[]> current = BanList
        .Of(server.Catalog)
        .ToDictionary(ban => ban.Key, ban => ban.Value.Split(','));

    /// <summary>The formats that ban each banned card.</summary>
    public IReadOnlyDictionary<Guid, string[]> Current => current;

    /// <summary>Each banned card's formats, comma-separated, under its archetype, as the wire lists them.</summary>
    public Dictionary<Guid, string> Listed() => current.ToDictionary(ban => ban.Key, ban => string.Join(',', ban.Value));

    /// <summary>
    /// Bans a card in these formats, in place of any formats that banned it before. A client narrows a card's bans to the formats
    /// that a new ban shares with the old one, so a card banned already is first lifted for it.
    /// </summary>
    public void Ban(Guid card, params string[] formats)
    {
        ArgumentOutOfRangeException.ThrowIfZero(formats.Length);
        if (current.ContainsKey(card))
            server.Sessions.Broadcast(new Message("UnBanArchetypeIDs", new { bannedArchetypeIDs = new[] { card } }));
        current[card] = [.. BanFormats.Ordered.Where(formats.Contains)];
        server.Sessions.Broadcast(
            new Message("BanArchetypeIDs", new { cards = new Dictionary<Guid, string> { [card] = string.Join(',', current[card]) } })
        );
    }

    /// <summary>Lets the card be played again in one format.</summary>
    public void Lift(Guid card, string format)
    {
        if (!current.TryGetValue(card, out var formats) || !formats.Contains(format))
            return;
        formats = [.. formats.Where(other => other != format)];
        if (formats.Length == 0)
            current.Remove(card);
        else
            current[card] = formats;
        server.Sessions.Broadcast(new Message("UnBanArchetypeIDForFormat", new { card, format }));
    }

    /// <summary>Lets the card be played again everywhere.</summary>
    public void Lift(Guid card)
    {
        if (current.Remove(card))
            server.Sessions.Broadcast(new Message("UnBanArchetypeIDs", new { bannedArchetypeIDs = new[] { card } }));
    }
}
