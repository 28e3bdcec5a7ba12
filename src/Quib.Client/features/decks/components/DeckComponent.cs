/*
 * Holds the piles, name, lock marker and attributes of one deck and converts them from and to
 * SerializableDeck. UpdateWith takes over a newer state of the same deck. Changes of name and lock
 * marker set a flag, and reading Version turns it into a new number, to which the version of the
 * piles is added.
 */
namespace fhw.core.deck;

/// <summary>A deck as a data component.</summary>
public class DeckComponent(DeckID deckID, string? name, IDictionary<string, Pile> piles, string? deckLocked, MutableAttributes attributes)
    : VersionedDataComponent
{
    /// <summary>
    /// The field hides the constructor parameter of the same name: the initializer reads the
    /// parameter, the methods below read this map.
    /// </summary>
    private readonly VersionedMap<string, Pile> piles = new(piles, null);

    // Set by a change of name or lock marker, and counted once at the next reading of the version, however many there were.
    private bool dirty;

    public DeckComponent(SerializableDeck deck)
        : this(deck.DeckID, deck.Name, Pile.GetPiles(deck), deck.DeckLocked, new(deck.Attributes)) { }

    public DeckID DeckID { get; } = deckID;
    public string? Name
    {
        get;
        // The initial value goes straight to the backing field and not through the setter, so a
        // new deck does not start dirty.
        set => change(ref field, value);
    } = name;
    public string? DeckLocked
    {
        get;
        set => change(ref field, value);
    } = deckLocked;
    public ReadOnlyVersionedMap<string, Pile> Piles => piles.AsReadOnly;
    public ReadOnlyAttributes Attributes => attributes.AsReadOnly;
    public override ulong Version
    {
        get
        {
            if (dirty)
            {
                // Cleared first, so that one change is counted once; a second reading without a
                // change returns the same number.
                dirty = false;
                markDirty();
            }
            return base.Version + piles.Version;
        }
    }

    public static implicit operator ReadOnlyAttributes?(DeckComponent? deck) => deck?.Attributes;

    public void UpdateWith(SerializableDeck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        // Checked before anything is written, so a refused deck leaves this one as it was.
        if (deck.DeckID != DeckID)
            throw new InvalidOperationException($"Deck {DeckID} cannot be updated from deck {deck.DeckID}.");

        (Name, DeckLocked) = (deck.Name, deck.DeckLocked);
        piles.Set(Pile.GetPiles(deck));
        ReplaceAttributes(deck.Attributes);
    }

    public void UpdateAttributes(ReadOnlyAttributes changed) => attributes.UpdateWith(changed);

    public void ReplaceAttributes(ReadOnlyAttributes all) => attributes.ReplaceWith(all);

    public SerializableDeck ToSerializableDeck() =>
        new()
        {
            DeckID = DeckID,
            Name = Name,
            DeckLocked = DeckLocked,
            Attributes = Attributes,
            Piles = piles.ToDictionary(pile => pile.Key, pile => pile.Value.ToArray()),
        };

    public override DeckComponent Clone() => new(DeckID, Name, piles, DeckLocked, attributes);

    public override string ToString() => $"{base.ToString()} {Name} ({DeckID})";

    /// <summary>
    /// Setting an equal text leaves the flag alone, so an UpdateWith that brings the same name and
    /// lock marker does not raise the version through them.
    /// </summary>
    private void change(ref string? text, string? value)
    {
        if (text != value)
            dirty = true;
        text = value;
    }
}
