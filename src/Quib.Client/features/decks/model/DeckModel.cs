namespace jux.decks;

/// <summary>The player's decks, avatars included, in the order in which they arrived.</summary>
public sealed class DeckModel(string name) : NamedModel(name), IVersionedModel
{
    /// <summary>Whoever writes into it raises <see cref="Version"/>.</summary>
    public OrderedDictionary<DeckID, DeckRecord> AllDecks { get; } = [];

    public DeckRecord? DefaultAvatarDeck { get; private set; }

    /// <summary>0 until the first decks have arrived.</summary>
    public ulong Version { get; set; }

    /// <summary>The decks of the registered model.</summary>
    public static IEnumerable<DeckRecord> Decks => GetDeckModel()?.AllDecks.Values ?? Enumerable.Empty<DeckRecord>();

    public static DeckModel? GetDeckModel() => Finder.FindOrThrow<FHWDataManager>().Get<DeckModel>(ModelConstants.DECKS);

    /// <summary>Asks the server for the card decks and the avatar decks.</summary>
    public static void Refresh()
    {
        var center = MessageCenterBehaviour.Find();
        center.SendSimpleMessage(DeckWire.GetDeckList);
        center.SendSimpleMessage(DeckWire.GetAvatarDeckList);
    }

    public DeckRecord? Find(DeckID? id) => id is null ? null : AllDecks.GetValueOrDefault(id);

    public void AddDecks(SerializableDeck[] decks) => AddDecks(decks.Select(DeckRecord.FromSerializableDeck), replace: true);

    public void AddDecks(IEnumerable<DeckRecord> decks, bool replace)
    {
        foreach (var deck in decks)
        {
            var id = deck.DeckID ?? SerializableDeck.EMPTY_DECKID;
            if (!replace && AllDecks.ContainsKey(id))
                continue;

            AllDecks[id] = deck;
            if (deck.Peek(GameAttributes.IsDefaultAvatar) == true)
                DefaultAvatarDeck = deck;
        }
        changed();
    }

    public void RemoveDeck(DeckID id)
    {
        AllDecks.Remove(id);
        changed();
    }

    public void ClearDecks()
    {
        AllDecks.Clear();
        changed();
    }

    // Views poll the version; the deck manager's list is rebuilt at once.
    private void changed()
    {
        Version++;
        Finder.TryFind<QuibDeckManagerDataSource>()?.RefreshDecks();
    }
}
