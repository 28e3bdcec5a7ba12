using System.Security.Cryptography;

namespace Quib.LocalServer.Cards;

/// <summary>The definitions of all cards and products, filed under their sets and encoded once.</summary>
public sealed class ArchetypeLists(Server server)
{
    private readonly Dictionary<string, Payload> encoded = [];

    public IReadOnlyList<string> Keys { get; } = [.. server.Catalog.Sets.Select(set => set.Code)];

    public static ProtoBuilder Encode(IEnumerable<(Guid Id, AttributeMap Attributes)> archetypes)
    {
        var list = new ProtoBuilder().Messages(
            1,
            archetypes.Select(archetype => new ProtoBuilder().Id(1, archetype.Id).Attributes(2, archetype.Attributes))
        );
        return list.Text(2, Convert.ToHexStringLower(SHA256.HashData(list.ToArray())));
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
