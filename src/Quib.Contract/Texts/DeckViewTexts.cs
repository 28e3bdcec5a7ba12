namespace Quib.Contract;

/// <summary>The texts of the dialog that shows a deck without changing it.</summary>
public static class DeckViewTexts
{
    public const string CardCount = "deckview.count";

    /// <summary>The count of a deck of one card.</summary>
    public const string OneCard = "deckview.count.one";
    public const string Close = "deckview.close";
    public const string Export = "deckview.export";
    public const string OpenInBuilder = "deckview.open";
}
