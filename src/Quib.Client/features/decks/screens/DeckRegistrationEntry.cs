using System.Globalization;

namespace jux.decks;

/// <summary>One line of a deck's registration sheet: a section title or a card.</summary>
public sealed class DeckRegistrationEntry(string title, int headerCount)
{
    public DeckRegistrationEntry(string title, CardStack stack)
        : this(title, 0) => (Stack, CardCount) = (stack, stack.CardCount);

    public string Title => title;
    public CardStack? Stack { get; }
    public int CardCount { get; }
    public string HeaderCount => headerCount.ToString("00", CultureInfo.InvariantCulture);
}
