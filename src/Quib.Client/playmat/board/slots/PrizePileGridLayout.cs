namespace jux.playmat;

/// <summary>
/// A side's prize places at rest: the cards of the prize pile bound beside it lie in the places in order, and the places the pile
/// reports empty stay empty. The grid is refilled whenever the pile or its empty places change. A prize that is taken leaves its place
/// empty at once: the pile tells of the emptied place only after the card has gone, and in between the others would slide up a place
/// and back.
/// </summary>
public sealed class PrizePileGridLayout : SlottedGridLayout
{
    private readonly Dictionary<EntityID, int> laidPlaces = [];
    private EntityObject pile = null!;
    private EntityComponent? laidPile;
    private ulong laidVersion;
    private (SlotsData?, ulong) laidReport;
    private int placesLaid;

    protected override void start() => pile = GetComponent<EntityObject>()!;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        refill();
        base.updateCards(cards);
    }

    private void refill()
    {
        var prizes = pile.Entity;
        var slots = prizes?.Composition?.TryGetOne<SlotsData>();
        var version = pile.Version + (slots?.Version ?? 0);
        if (prizes == laidPile && version == laidVersion)
            return;

        var report = (slots, slots?.Version ?? 0);
        var told = prizes != laidPile || report != laidReport;
        (laidPile, laidVersion, laidReport) = (prizes, version, report);
        if (prizes is null)
        {
            ClearContents();
            laidPlaces.Clear();
            placesLaid = 0;
            return;
        }
        var empty = slots?.EmptySlots ?? [];
        if (!told && prizes.Children.All(card => laidPlaces.ContainsKey(card.EntityID)))
        {
            // The pile has lost cards without a word on their places yet: those that stay keep theirs.
            var kept = prizes.Children.Select(card => laidPlaces[card.EntityID]).ToHashSet();
            empty = [.. Enumerable.Range(0, placesLaid).Where(place => !kept.Contains(place))];
        }
        SetAllCards(prizes.Children);
        SetContents(prizes.Children, empty, startingOffset);
        remember(prizes.Children, empty);
    }

    /// <summary>The place of each card as the grid lays it: in order, past the empty places.</summary>
    private void remember(IEnumerable<EntityComponent> cards, int[] empty)
    {
        laidPlaces.Clear();
        var place = 0;
        var count = 0;
        foreach (var card in cards)
        {
            while (empty.Contains(place))
                place++;
            laidPlaces[card.EntityID] = place++;
            count++;
        }
        placesLaid = count + empty.Length;
    }
}
