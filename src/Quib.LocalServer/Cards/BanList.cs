namespace Quib.LocalServer.Cards;

/// <summary>The cards that formats ban, by set and number, with the formats that ban them.</summary>
internal static class BanList
{
    private static readonly (string Set, int Number, string[] Formats)[] Bans =
    [
        ("KTLM1", 56, [BanFormats.Expanded, BanFormats.Legacy]),
        ("QN1", 50, [.. BanFormats.Ordered]),
    ];

    /// <summary>Each banned card's formats, comma-separated, under its archetype.</summary>
    public static Dictionary<Guid, string> Of(Catalog catalog) =>
        catalog
            .Cards.Join(Bans, card => (card.Set.Code, card.Number), ban => (ban.Set, ban.Number), (card, ban) => (card.Id, ban.Formats))
            .ToDictionary(ban => ban.Id, ban => string.Join(',', ban.Formats));
}
