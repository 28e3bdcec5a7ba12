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

    public IEnumerable<Guid> Cards => Piles.Values.SelectMany(pile => pile);

    public bool IsAvatarDeck => Attribute<bool>(AttributeIds.IsAvatarDeck);

    public bool IsThemeDeck => Attribute<bool>(AttributeIds.IsThemeDeck);

    public T? Attribute<T>(int id) =>
        Attributes.FirstOrDefault(attribute => attribute.Name == id) is { } found ? found.Value.Deserialize<T>(Json.Options) : default;

    /// <summary>A copy in which the attribute has this value, in the place that it had.</summary>
    public Deck With(int id, object value)
    {
        var written = new DeckAttribute(id, JsonSerializer.SerializeToElement(value, Json.Options));
        return Attributes.Any(attribute => attribute.Name == id)
            ? this with
            {
                Attributes = [.. Attributes.Select(attribute => attribute.Name == id ? written : attribute)],
            }
            : this with
            {
                Attributes = [.. Attributes, written],
            };
    }

    public Deck Without(int id) => this with { Attributes = [.. Attributes.Where(attribute => attribute.Name != id)] };
}

/// <summary>One attribute of a deck, kept as the client has written it.</summary>
public sealed record DeckAttribute(int Name, JsonElement Value);
