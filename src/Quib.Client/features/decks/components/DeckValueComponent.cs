namespace jux.decks;

/// <summary>Carries a deck record in a composition.</summary>
public sealed class DeckValueComponent(DeckRecord selectedDeck) : DataComponent
{
    public DeckRecord DeckValue { get; set; } = selectedDeck;
}
