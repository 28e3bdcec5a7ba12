namespace fhw.core.deck;

/// <summary>Makes deck components.</summary>
public interface IDeckFactory
{
    DeckComponent Create(SerializableDeck deck);
}

/// <summary>Holds an account's decks as components.</summary>
public interface IDeckSource : IDeckFactory, IAsyncData, IVersionedModel
{
    ReadOnlyDictionary<DeckID, DeckComponent> All { get; }
}
