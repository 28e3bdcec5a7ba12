/*
 * Passes deck calls on to the source given to SetSource, which has to come first: until then All,
 * Version, Create and Request throw.
 */
namespace fhw.core.deck;

/// <summary>Fronts a deck source for whoever finds it in the scene.</summary>
public sealed class Decks : Behaviour, IAsyncData, IVersionedModel
{
    private IDeckSource? source;

    public ReadOnlyDictionary<DeckID, DeckComponent> All => required.All;
    /// <summary>
    /// Answers false without a source instead of throwing, so it can be polled before SetSource.
    /// </summary>
    public bool Initialized => source?.Initialized ?? false;
    public ulong Version => required.Version;

    private IDeckSource required => source ?? throw new InvalidOperationException("No deck source has been set.");

    public static Decks Find() => Finder.FindOrThrow<Decks>();

    public void SetSource(IDeckSource deckSource) => source = deckSource;

    public DeckComponent Create(SerializableDeck deck) => required.Create(deck);

    public void Request() => required.Request();
}
