/*
 * Makes deck records for the client's own use. OverwriteDeck, CloneOf and FromCardStacks gather a
 * name, attributes and piles from different sources and pass them through ForSaving, which leaves
 * deckLocked null. The static lookups read existing decks from DeckModel instead. A cloned theme
 * deck also gets a random deck box that suits its colours.
 */
using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

/// <summary>A deck record as the game makes it: for saving, as a clone, or from the cards being edited.</summary>
public sealed class ClientDeckRecord(
    DeckID? deckID,
    string? name,
    string? deckLocked,
    MutableAttributes? attributes,
    Dictionary<string, Guid[]>? piles
) : DeckRecord(deckID, name, deckLocked, attributes, piles)
{
    /// <summary>
    /// Left out of a clone by key. The clone's name is made anew by DeckNameUtil.CloneName.
    /// </summary>
    private static readonly AttributeDefinition[] notCloned =
    [
        A.IsThemeDeck,
        A.BoxImage,
        A.DeckName,
        A.Description,
        A.DeckStat201590,
        A.DeckStat201600,
        A.DeckStat201650,
        A.DeckStat201660,
    ];

    public ClientDeckRecord()
        : this(new DeckID(Guid.Empty), null, null, null, null) { }

    /// <summary>
    /// Null when there is no deck model, or when the remembered id is null or not in it.
    /// </summary>
    public static DeckRecord? LastUsedDeck => DeckModel.GetDeckModel()?.Find(MatchContext.LastUsedDeckID);
    public static DeckRecord? LastUsedTCDeck => DeckModel.GetDeckModel()?.Find(MatchContext.LastUsedTCDeckID);

    /// <summary>The deck for the tutorial's quick play: a water deck if there is one.</summary>
    public static DeckRecord? NuxQuickplayDeck()
    {
        var decks = DeckModel.Decks.Where(deck => !deck.IsAvatarModel()).ToList();
        // The pattern tests only the first colour: Water followed by others matches, Water in
        // second place does not. Without a match a random deck is taken, or null from an empty
        // list.
        return decks.Find(deck => deck.DeckColors() is [VexlingTypes.Water, ..]) ?? anyOf(decks);
    }

    public static ClientDeckRecord OverwriteDeck(DeckRecord oldDeck, DeckRecord newDeck) =>
        ForSaving(oldDeck.DeckID, oldDeck.Name, newDeck.Attributes, newDeck.Piles);

    /// <summary>An unsaved copy under a free name. It shares the piles of its source.</summary>
    public static ClientDeckRecord CloneOf(DeckRecord deck)
    {
        // A separate attribute set, so that setting the box below leaves the source deck
        // unchanged.
        var attributes = new MutableAttributes(
            deck.Attributes.Where(attribute => notCloned.All(dropped => dropped.Key != attribute.Name)),
            deck.Attributes.Count
        );
        // Only the presence of the attribute counts here, not its value.
        if (deck.Peek(A.IsThemeDeck) is not null)
            attributes.SetAttribute(A.DeckBox, getDefaultDeckBox(deck));
        return ForSaving(null, DeckNameUtil.CloneName(deck), attributes, deck.Piles);
    }

    public static ClientDeckRecord ForSaving(
        DeckID? deckID,
        string? name,
        MutableAttributes? attributes,
        Dictionary<string, Guid[]> piles
    ) => new(deckID, name, null, attributes, piles);

    public static ClientDeckRecord FromCardStacks(string? name, IEnumerable<CardStack> stacks) => FromCardStacks(null, name, null, stacks);

    public static ClientDeckRecord FromCardStacks(
        DeckID? deckID,
        string? name,
        MutableAttributes? attributes,
        IEnumerable<CardStack> stacks
    )
    {
        // Unrolls stacks into one Guid per card, in stack order: counts of 2 and 3 give five
        // entries. Enumerable.Repeat throws on a negative count, hence the floor of 0.
        Guid[] cards = [.. stacks.SelectMany(stack => Enumerable.Repeat(stack.Guid, Math.Max(0, stack.CardCount)))];
        // Without cards there are no piles at all, rather than a main pile of length 0.
        return ForSaving(deckID, name, attributes, cards.Length == 0 ? [] : new() { [DeckWire.MainPile] = cards });
    }

    private static ArchetypeID getDefaultDeckBox(DeckRecord deck)
    {
        var wanted = deck.GetDeckBoxColors();
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var boxes = Finder.FindOrThrow<ProductProvider>().Products.GetValueOrDefault(ProductTypes.DeckBox) ?? [];
        return anyOf([.. boxes.Select(box => box.ArchetypeID).Where(suits)]) ?? new(Guid.Empty);

        bool suits(ArchetypeID id)
        {
            if (
                util.GetArchetype(id) is not { } box
                || box.IsHidden()
                || QuibDeckExtensions.TwoColorDeckBoxes.Contains(QuibDeckExtensions.ImageNameOf(id).ToLowerInvariant())
            )
                return false;

            string[] colours = [box.Attributes.Peek(A.DeckBoxPrimaryColor) ?? "", box.Attributes.Peek(A.DeckBoxSecondaryColor) ?? ""];
            // With one wanted colour, either box colour may match; otherwise both must be wanted.
            // A box of colours a and c suits a deck of a, but not one of a and b. With no wanted
            // colours no box suits, and the caller falls back to Guid.Empty.
            return wanted.Count == 1 ? colours.Any(wanted.Contains) : colours.All(wanted.Contains);
        }
    }

    private static T? anyOf<T>(List<T> choices)
        where T : class => choices.Count == 0 ? null : choices[RandomSource.Shared.Range(0, choices.Count)];
}
