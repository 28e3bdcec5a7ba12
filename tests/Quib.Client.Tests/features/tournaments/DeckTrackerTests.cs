/*
 * Exercises DeckTrackerProvider, which counts cards for each pile as initial, current and removed,
 * and builds the view for the streaming extension. The nested Source supplies what the tracker
 * asks for: which printings count as one, card names, sort order and statistics. Tests load a deck
 * with SetDeckList, change piles with AddCards, RemoveCards or UpdateWith, and read the result
 * from DeckList. Version shows whether anything changed, and the extension's view is cached
 * against it.
 */
using fhw.core.decktracker;
using fhw.core.twitch;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The deck tracker follows the cards of a match pile by pile and hands them to the streaming extension.</summary>
public sealed class DeckTrackerTests : ClientFixture
{
    private const string Deck = "Deck";
    private const string Hand = "Hand";

    private static readonly ArchetypeID Fern = new(Guid.Parse("00000000-0000-0000-0000-00000000000a"));
    private static readonly ArchetypeID FernFoil = new(Guid.Parse("00000000-0000-0000-0000-00000000000b"));
    private static readonly ArchetypeID Moth = new(Guid.Parse("00000000-0000-0000-0000-00000000000c"));

    private readonly DeckTrackerProvider tracker;

    public DeckTrackerTests()
    {
        tracker = new SceneObject("Tracker").With<DeckTrackerProvider>().Spawn().GetComponent<DeckTrackerProvider>()!;
        tracker.SetDeckTrackerSource(new Source());
        Step();
    }

    /// <summary>Tracks the foil printing as the plain one and orders the cards by name.</summary>
    private sealed class Source : IDeckTrackerSource
    {
        public int StatisticsAsked { get; private set; }

        public string GetDeckImage(DeckComponent deck) => "box-" + deck.Name;

        public ArchetypeID ResolveArchetypeID(ArchetypeID id) => id == FernFoil ? Fern : id;

        /// <summary>
        /// Names every id other than Moth "Fern". Since the foil is resolved to the plain printing,
        /// both end up under one entry.
        /// </summary>
        public DeckTrackerCardInPile? GetCard(ArchetypeID id, string pile) =>
            new(pile, new DeckTrackerCard { ArchetypeId = id, Name = id == Moth ? "Moth" : "Fern" });

        public IComparer<DeckTrackerCardInPile> CardComparer { get; } =
            Comparer<DeckTrackerCardInPile>.Create((x, y) => string.CompareOrdinal(x.Card.Name, y.Card.Name));

        /// <summary>
        /// Counts its own calls, so each statistics object carries the number of times it has been
        /// asked for.
        /// </summary>
        public object DeckStatistics(IReadOnlyList<DeckTrackerCardInPile> cards) => new { count = cards.Count, asked = ++StatisticsAsked };
    }

    private static DeckComponent DeckOf(params ArchetypeID[] cards) =>
        new(new DeckID(Guid.NewGuid()), "Lanterns", new Dictionary<string, Pile> { [Deck] = new(Deck, cards) }, null, new());

    /// <summary>
    /// Single makes this throw when the card is missing from the pile or listed twice, so each use
    /// also checks that there is exactly one entry.
    /// </summary>
    private DeckTrackerCard Card(ArchetypeID id, string pile = Deck) =>
        tracker.DeckList.Single(entry => entry.Card.ArchetypeId == id && entry.Pile == pile).Card;

    [Fact]
    public void Two_printings_that_are_tracked_as_one_card_add_up_and_the_list_is_in_the_sources_order()
    {
        // Two plain Ferns and one foil add up to 3, and Moth comes second although it was given
        // first.
        tracker.SetDeckList(DeckOf(Moth, Fern, FernFoil, Fern), validPiles: null);

        Assert.Equal(["Fern", "Moth"], tracker.DeckList.Select(entry => entry.Card.Name));
        Assert.Equal((3, 3, 0), (Card(Fern).InitialCount, Card(Fern).CurrentCount, Card(Fern).RemovedCount));
    }

    /// <summary>
    /// Holding 2 and removing 3 leaves 0 and not -1, while the removed count is still 3. Holding 4
    /// and removing 1 leaves 3 and counts 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 3)]
    [InlineData(4, 1, 3, 1)]
    [InlineData(0, 2, 0, 2)]
    public void Removing_cards_never_leaves_a_pile_below_nothing_and_counts_all_that_left(int held, int removed, int current, int left)
    {
        tracker.SetDeckList(DeckOf(Moth), validPiles: null);
        // With nothing held the card is not added at all, so RemoveCards meets one that the pile
        // has never listed.
        if (held > 0)
            tracker.AddCards(Fern, Hand, held, ignoreStatic: false);

        tracker.RemoveCards(Fern, Hand, removed, ignoreStatic: false);

        // A card never seen before is taken in with nothing at the start.
        Assert.Equal((0, current, left), (Card(Fern, Hand).InitialCount, Card(Fern, Hand).CurrentCount, Card(Fern, Hand).RemovedCount));
    }

    [Fact]
    public void Replacing_a_pile_with_what_it_holds_already_changes_nothing()
    {
        tracker.SetDeckList(DeckOf(Fern, Fern), validPiles: null);
        tracker.UpdateWith([(Fern, 2), (Moth, 1)], Hand, "box-Lanterns");
        var version = tracker.Version;

        tracker.UpdateWith([(Fern, 2), (Moth, 1)], Hand, "box-Lanterns");
        Assert.Equal(version, tracker.Version);

        // UpdateWith replaces the pile and does not merge into it: Moth is absent from the new
        // list and must disappear from the pile.
        tracker.UpdateWith([(Fern, 1)], Hand, "box-Lanterns");
        Assert.NotEqual(version, tracker.Version);
        Assert.DoesNotContain(tracker.DeckList, entry => entry.Pile == Hand && entry.Card.ArchetypeId == Moth);
    }

    [Fact]
    public void The_drawn_only_view_shows_what_has_left_a_pile_without_statistics_and_is_kept_for_its_version()
    {
        tracker.SetDeckList(DeckOf(Fern, Moth), validPiles: null);
        tracker.RemoveCards(Moth, Deck, 1, ignoreStatic: false);
        // Maps the tracker's pile name to the one shown to viewers, which is why the results below
        // are looked up under "Library".
        Dictionary<string, TwitchPileDefinition> names = new() { [Deck] = new("Library", DeckDisplayMode.DrawnOnly) };

        var drawn = tracker.GetDeckForTwitch((int)DeckDisplayMode.DrawnOnly, names, _ => DeckDisplayMode.DrawnOnly);

        // Fern has not left the deck: its removed count of 0 leaves it out.
        Assert.Equal(["Moth"], drawn.Piles!["Library"].Select(card => card.Name));
        Assert.Null(drawn.Statistics);
        // Asks for another mode but must get the same object back, because the cache goes by
        // version and ignores the mode until something changes.
        Assert.Same(drawn, tracker.GetDeckForTwitch((int)DeckDisplayMode.FullLive, names, _ => DeckDisplayMode.FullLive));

        // Marking the tracker dirty makes the next call build a new view. Moth's only copy was
        // removed, so its current count is 0 and the live view lists Fern alone.
        tracker.MarkDirty();
        var live = tracker.GetDeckForTwitch((int)DeckDisplayMode.FullLive, names, _ => DeckDisplayMode.FullLive);
        Assert.Equal(["Fern"], live.Piles!["Library"].Select(card => card.Name));
        Assert.NotNull(live.Statistics);
        // A tracker that was never given a deck answers Disabled, whatever mode is asked for.
        Assert.Equal((int)DeckDisplayMode.Disabled, NewTracker().GetDeckForTwitch(7, names, _ => DeckDisplayMode.FullLive).DisplayMode);
    }

    /// <summary>
    /// Has a source but no deck list, unlike the shared tracker after SetDeckList.
    /// </summary>
    private DeckTrackerProvider NewTracker()
    {
        var other = new SceneObject("Other").With<DeckTrackerProvider>().Spawn().GetComponent<DeckTrackerProvider>()!;
        other.SetDeckTrackerSource(new Source());
        Step();
        return other;
    }
}
