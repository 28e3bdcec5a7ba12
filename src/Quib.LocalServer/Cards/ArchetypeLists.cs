using System.Security.Cryptography;

namespace Quib.LocalServer.Cards;

/// <summary>The definitions of all cards and products, filed under their sets and encoded once.</summary>
public sealed class ArchetypeLists(Server server)
{
    private readonly Dictionary<string, Payload> encoded = [];
    private (Payload Found, string Checksum)? all;

    /// <summary>The card sets, then the sets that hold products alone.</summary>
    public IReadOnlyList<string> Keys { get; } =
    [
        .. server
            .Catalog.Sets.Select(set => set.Code)
            .Concat(server.Catalog.Products.Select(product => product.Set.Code))
            .Distinct(StringComparer.Ordinal),
    ];

    public static ProtoBuilder Encode(IEnumerable<(Guid Id, AttributeMap Attributes)> archetypes) => Encode(archetypes, out _);

    /// <summary>The list with its checksum, which is that of the encoded archetypes.</summary>
    public static ProtoBuilder Encode(IEnumerable<(Guid Id, AttributeMap Attributes)> archetypes, out string checksum)
    {
        var list = new ProtoBuilder().Messages(
            1,
            archetypes.Select(archetype => new ProtoBuilder().Id(1, archetype.Id).Attributes(2, archetype.Attributes))
        );
        checksum = Convert.ToHexStringLower(SHA256.HashData(list.ToArray()));
        return list.Text(2, checksum);
    }

    /// <summary>Every card and product in one list, or a match when the client's copy has the current checksum.</summary>
    public Payload All(string? checksum)
    {
        if (all is null)
        {
            var list = Encode(Keys.SelectMany(Under), out var current);
            all = (Payload.Protobuf(ProtobufWire.AllArchetypesFound, list), current);
        }
        return checksum == all.Value.Checksum ? new Message("AllArchetypesChecksumMatch", new { }) : all.Value.Found;
    }

    public IEnumerable<(Guid Id, AttributeMap Attributes)> Under(string key) =>
        server
            .Catalog.Cards.Where(card => card.Set.Code == key)
            .Select(card => (card.Id, CardAttributes.Of(card)))
            .Concat(
                server
                    .Catalog.Products.Where(product => product.Set.Code == key)
                    .Select(product => (product.Id, ProductAttributes.Of(product)))
            );

    /// <summary>An unknown key has an empty list.</summary>
    public Payload Found(string key)
    {
        if (encoded.TryGetValue(key, out var known))
            return known;

        var found = Payload.Protobuf(ProtobufWire.ArchetypesFound, Encode(Under(key)).Text(3, key));
        if (Keys.Contains(key))
            encoded[key] = found;
        return found;
    }
}
