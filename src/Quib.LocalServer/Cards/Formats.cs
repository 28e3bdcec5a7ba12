namespace Quib.LocalServer.Cards;

/// <summary>Which cards may be played in which format.</summary>
public static class Formats
{
    public const string Unlimited = "Unlimited";

    /// <summary>The format of the ready-made decks, played as they came.</summary>
    public const string ThemeDeck = "ThemeDeck";

    /// <summary>The formats that leave sets out, in the order in which a client reads a card's legality.</summary>
    public static IReadOnlyList<string> Limited { get; } = ["Modified", "Expanded", "Legacy"];

    public static IEnumerable<string> Of(CardSet set) => set.Formats.Append(Unlimited);

    public static IEnumerable<string> Of(IEnumerable<Card> deck) =>
        Limited.Append(Unlimited).Where(format => deck.All(card => Of(card.Set).Contains(format)));
}
