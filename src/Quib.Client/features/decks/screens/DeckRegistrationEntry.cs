using System.Globalization;

namespace jux.decks;

/// <summary>One line of a deck's registration sheet: a section title or a card.</summary>
public sealed class DeckRegistrationEntry(string title, int headerCount)
{
    public DeckRegistrationEntry(string title, CardStack stack)
        : this(title, 0) => (Stack, CardCount) = (stack, stack.CardCount);

    public string Title => title;
    public CardStack? Stack { get; }

    /// <summary>The copies on a card line: the sum of the prints merged into it.</summary>
    public int CardCount { get; set; }
    public string HeaderCount => headerCount.ToString("00", CultureInfo.InvariantCulture);
}
