using System.Globalization;

namespace jux.decks;

/// <summary>Finds names that none of the player's decks has.</summary>
public static class DeckNameUtil
{
    /// <summary>The name with the first free number from 1.</summary>
    public static string CloneDeckName(string currentName) => firstFree(currentName, 1);

    /// <summary>The deck's name, counting on from the number that ends it, or from 0.</summary>
    public static string CloneName(DeckRecord deck)
    {
        var name = deck.DeckName();
        var digits = name.Reverse().TakeWhile(char.IsAsciiDigit).Count();
        return int.TryParse(name[^digits..], CultureInfo.InvariantCulture, out var number)
            ? firstFree(name[..^digits].TrimEnd(), number)
            : firstFree(name, 0);
    }

    public const string CustomDecks = "customDecks";
    public const string ThemeDecks = "themeDecks";
    public const string AllDecks = "allDecks";

    /// <summary>The shown names of the player's own decks, of the ready-made theme decks and of all decks, under three keys.</summary>
    public static Dictionary<string, List<string>> getDeckNameMap()
    {
        var decks = DeckModel.Decks.ToList();
        return new()
        {
            [CustomDecks] = [.. decks.Where(deck => deck.IsCustomDeck()).Select(deck => deck.DeckName())],
            [ThemeDecks] = [.. decks.Where(deck => deck.IsThemeDeck()).Select(deck => deck.DeckName())],
            [AllDecks] = [.. decks.Select(deck => deck.DeckName())],
        };
    }

    private static string firstFree(string name, long number)
    {
        var taken = getDeckNameMap()[AllDecks].ToHashSet();
        while (taken.Contains($"{name} {number}"))
            number++;
        return $"{name} {number}";
    }
}
