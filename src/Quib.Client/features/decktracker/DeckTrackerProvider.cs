/*
 * Keeps one list of cards per pile and turns it into the data shown on Twitch. SetDeckList fills
 * the list, UpdateWith replaces one pile's cards and starting counts, and AddCards and RemoveCards
 * move the live counts. All four look entries up by archetype and pile through find, and sort
 * again after adding. GetDeckForTwitch then filters and copies the entries by display mode and
 * caches the outcome against Version. DeckTrackerSource must be set before the list is filled, as
 * it resolves ids, makes the entries and orders them.
 */
using fhw.core.twitch;

namespace fhw.core.decktracker;

/// <summary>
/// Keeps the player's deck pile by pile during a match, with how many copies each pile started with, holds now and has lost,
/// and hands it to the streaming reporter in the shape of its extension.
/// </summary>
public sealed class DeckTrackerProvider : Behaviour
{
    private static readonly DeckDisplayMode[] shownModes =
    [
        DeckDisplayMode.DrawnOnly,
        DeckDisplayMode.FullStatic,
        DeckDisplayMode.FullLive,
        DeckDisplayMode.ComboLive,
    ];

    private readonly VersionedList<DeckTrackerCardInPile> cardList = [];
    private string deckImage = "";
    private object? deckStatistics;
    private TwitchProvider? twitch;
    /// <summary>
    /// Added to the list's own version, so that Version moves even when only a count inside an
    /// existing entry changes.
    /// </summary>
    private ulong version = 1;
    private ulong cachedDeckVersion = 1;
    private TwitchDeckData? cachedDeckData;

    public IDeckTrackerSource DeckTrackerSource { get; set; } = null!;

    /// <summary>Lets the game add piles of its own to the extension's deck data.</summary>
    public Action<Dictionary<string, List<DeckTrackerCard>>>? BuildAdditionalPiles { get; set; }

    public ReadOnlyVersionedList<DeckTrackerCardInPile> DeckList => cardList.AsReadOnly;
    public ulong Version => cardList.Version + version;
    /// <summary>
    /// Worked out on first use, then kept until Clear or an UpdateWith that changes something drops
    /// it.
    /// </summary>
    public object DeckStatistics => deckStatistics ??= DeckTrackerSource.DeckStatistics(cardList);

    public void SetDeckTrackerSource(IDeckTrackerSource source) => DeckTrackerSource = source;

    protected override void OnStart()
    {
        twitch = Finder.TryFind<TwitchProvider>();
        twitch?.SetDeckTrackerProvider(this);
    }

    protected override void OnDestroyed() => twitch.OrNull()?.SetDeckTrackerProvider(null);

    public void MarkDirty() => version++;

    /// <summary>
    /// Dropping the cached data makes the next GetDeckForTwitch build anew, even if it is asked at
    /// the version last cached.
    /// </summary>
    public void Clear()
    {
        cardList.Clear();
        (deckImage, cachedDeckData, deckStatistics) = ("", null, null);
    }

    /// <summary>Starts tracking a deck, only its <paramref name="validPiles"/> when they are given.</summary>
    public void SetDeckList(DeckComponent deck, string[]? validPiles)
    {
        Clear();
        deckImage = DeckTrackerSource.GetDeckImage(deck);
        foreach (var (pileName, pile) in deck.Piles)
        {
            if (validPiles is not null && !validPiles.Contains(pileName))
                continue;
            foreach (var (card, count) in pile)
            {
                var id = DeckTrackerSource.ResolveArchetypeID(card);
                // Different ids may resolve to the same one, so their copies add up: 2 of one and
                // 1 of another in a pile become a single entry of 3.
                if (find(id, pileName) is { } entry)
                {
                    entry.Card.InitialCount += count;
                    entry.Card.CurrentCount += count;
                }
                else if (DeckTrackerSource.GetCard(id, pileName) is { } made)
                {
                    (made.Card.InitialCount, made.Card.CurrentCount, made.Card.RemovedCount) = (count, count, 0);
                    // Wrapped again under the deck's own pile name, because find matches on
                    // exactly that name.
                    cardList.Add(new DeckTrackerCardInPile(pileName, made.Card));
                }
            }
        }
        sort();
    }

    /// <summary>Replaces what one pile holds. The same cards, counts and image as before change nothing.</summary>
    public void UpdateWith(IReadOnlyList<(ArchetypeID Card, int Count)> cards, string pile, string image)
    {
        var (changed, added) = (false, false);
        if (image != deckImage)
            (deckImage, changed) = (image, true);
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var index = cardList.Count - 1; index >= 0; index--)
            if (cardList[index].Pile == pile && !cards.Any(card => card.Card == cardList[index].Card.ArchetypeId))
            {
                cardList.RemoveAt(index);
                changed = true;
            }
        // Ids are compared as given, without ResolveArchetypeID, so callers pass them in the form
        // the entries hold.
        foreach (var (card, count) in cards)
        {
            var entry = find(card, pile);
            if (entry is null)
            {
                entry = DeckTrackerSource.GetCard(card, pile)!;
                cardList.Add(entry);
                (changed, added) = (true, true);
            }
            // Only the starting count follows the update; the current and removed counts stay as
            // they were.
            if (entry.Card.InitialCount != count)
            {
                entry.Card.InitialCount = count;
                changed = true;
            }
        }
        if (added)
            sort();
        // Returning here keeps the cached data and statistics, so repeating the same update costs
        // no rebuild.
        if (!changed)
            return;
        (cachedDeckData, deckStatistics) = (null, null);
        version++;
    }

    public void AddCards(ArchetypeID card, string pile, int count, bool ignoreStatic)
    {
        if (staticDisplay(ignoreStatic))
            return;
        var id = DeckTrackerSource.ResolveArchetypeID(card);
        if (find(id, pile) is { } entry)
            entry.Card.CurrentCount = (entry.Card.CurrentCount ?? 0) + count;
        else
        {
            // A card that was not in the pile at the start gets a starting count of 0, so
            // FullStatic leaves it out while FullLive shows it.
            var made = DeckTrackerSource.GetCard(id, pile)!;
            (made.Card.InitialCount, made.Card.CurrentCount, made.Card.RemovedCount) = (0, count, 0);
            cardList.Add(made);
            sort();
        }
        version++;
    }

    public void RemoveCards(ArchetypeID card, string pile, int count, bool ignoreStatic)
    {
        if (staticDisplay(ignoreStatic))
            return;
        var id = DeckTrackerSource.ResolveArchetypeID(card);
        // A card removed from a pile that never listed it still gets an entry, so that its removal
        // is counted.
        if (find(id, pile) is not { } entry)
        {
            entry = DeckTrackerSource.GetCard(id, pile)!;
            (entry.Card.InitialCount, entry.Card.CurrentCount, entry.Card.RemovedCount) = (0, 0, 0);
            cardList.Add(entry);
            sort();
        }
        // The current count stops at 0 while the removed count takes the full number: removing 3
        // from a current 2 gives 0 current and 3 more removed.
        entry.Card.CurrentCount = Math.Max((entry.Card.CurrentCount ?? 0) - count, 0);
        entry.Card.RemovedCount = (entry.Card.RemovedCount ?? 0) + count;
        version++;
    }

    /// <summary>
    /// The deck as the extension shows it, each pile under its shown name with the count that its display mode asks for. It is
    /// kept for the version it was made at, whatever is asked next.
    /// </summary>
    public TwitchDeckData GetDeckForTwitch(
        int mode,
        IReadOnlyDictionary<string, TwitchPileDefinition> pileNameConversions,
        Func<string, DeckDisplayMode> getDisplayModeForPile
    )
    {
        // The version alone decides, so a caller that changes the mode or the conversions needs
        // MarkDirty to get a new result.
        if (cachedDeckVersion == Version && cachedDeckData is not null)
            return cachedDeckData;
        TwitchDeckData data;
        if (!shownModes.Contains((DeckDisplayMode)mode))
            data = new TwitchDeckData { DisplayMode = (int)DeckDisplayMode.Disabled };
        else
        {
            Dictionary<string, List<DeckTrackerCard>> piles = [];
            // Every shown pile exists even when empty, and TryAdd lets several tracked piles share
            // one shown name and so one list.
            foreach (var conversion in pileNameConversions.Values)
                piles.TryAdd(conversion.PileName, []);
            foreach (var (pile, card) in cardList)
            {
                // A copy carries only the counts its mode fills in; the others stay null, and the
                // tracked entry is not altered.
                var copy = new DeckTrackerCard
                {
                    ArchetypeId = card.ArchetypeId,
                    Cost = card.Cost,
                    Faction = card.Faction,
                    Name = card.Name,
                    Type = card.Type,
                };
                if (!copyCounts(card, copy, getDisplayModeForPile(pile)))
                    continue;
                // The indexer throws on an unknown key, so each tracked pile with a card to show
                // needs a conversion.
                piles[pileNameConversions[pile].PileName].Add(copy);
            }
            // Runs after the tracked cards are placed, so the game can extend those piles too;
            // what it adds is cached with the rest.
            BuildAdditionalPiles?.Invoke(piles);
            data = new TwitchDeckData
            {
                DisplayMode = mode,
                DeckImage = deckImage,
                Piles = piles,
                Statistics = (DeckDisplayMode)mode == DeckDisplayMode.DrawnOnly ? null : DeckStatistics,
            };
        }
        (cachedDeckData, cachedDeckVersion) = (data, Version);
        return data;
    }

    // False when the pile's mode leaves the card out: a copied count of 0 or less. An empty count keeps it in.
    private static bool copyCounts(DeckTrackerCard card, DeckTrackerCard copy, DeckDisplayMode mode)
    {
        switch (mode)
        {
            case DeckDisplayMode.DrawnOnly:
                copy.RemovedCount = card.RemovedCount;
                return copy.RemovedCount is not <= 0;
            case DeckDisplayMode.FullStatic:
                copy.InitialCount = card.InitialCount;
                return copy.InitialCount is not <= 0;
            case DeckDisplayMode.FullLive:
                copy.CurrentCount = card.CurrentCount;
                return copy.CurrentCount is not <= 0;
            // Nothing is left out here: a card with 0 of its 4 copies remaining is still listed,
            // unlike in FullLive.
            case DeckDisplayMode.ComboLive:
                (copy.InitialCount, copy.CurrentCount) = (card.InitialCount, card.CurrentCount);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// In FullStatic the live counts are left alone unless the caller passes ignoreStatic. Without
    /// a provider or a config this is false, and counts are tracked.
    /// </summary>
    private bool staticDisplay(bool ignoreStatic) => !ignoreStatic && twitch?.Config is { DeckDisplayMode: DeckDisplayMode.FullStatic };

    private DeckTrackerCardInPile? find(ArchetypeID id, string pile) =>
        cardList.FirstOrDefault(entry => entry.Card.ArchetypeId == id && string.Equals(entry.Pile, pile, StringComparison.Ordinal));

    private void sort() => cardList.Sort(DeckTrackerSource.CardComparer);
}
