using System.Text.Json;

namespace Quib.LocalServer.Decks;

/// <summary>A deck of cards or of avatar items, with its members named as on the wire. A pile has one entry for each copy.</summary>
public sealed record Deck(Guid DeckID, string DeckName, IReadOnlyList<DeckAttribute> Attributes, Dictionary<string, Guid[]> Piles)
{
    public static Deck Of(string name, AttributeMap attributes, string pile, IEnumerable<Guid> contents) =>
        new(
            Guid.NewGuid(),
            name,
            [.. attributes.Select(entry => new DeckAttribute(entry.Key, JsonSerializer.SerializeToElement(entry.Value, Json.Options)))],
            new() { [pile] = [.. contents] }
        );

    public T? Attribute<T>(int id) =>
        Attributes.FirstOrDefault(attribute => attribute.Name == id) is { } found ? found.Value.Deserialize<T>(Json.Options) : default;
}

/// <summary>One attribute of a deck, kept as the client has written it.</summary>
public sealed record DeckAttribute(int Name, JsonElement Value);
