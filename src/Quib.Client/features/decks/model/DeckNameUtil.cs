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

    private static string firstFree(string name, long number)
    {
        var taken = DeckModel.Decks.Select(deck => deck.DeckName()).ToHashSet();
        while (taken.Contains($"{name} {number}"))
            number++;
        return $"{name} {number}";
    }
}
