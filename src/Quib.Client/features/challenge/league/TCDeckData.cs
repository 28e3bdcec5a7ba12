/*
 * Pairs a deck with a selection holder and answers which trainers a deck has beaten. The public
 * constructor looks the bans up once, and cloning hands the stored answer to the private
 * constructor, so a copy repeats no search. The version adds the holder's own, so a new selection
 * also counts as a change of this deck.
 */
namespace jux.challenge;

/// <summary>One deck that the player may take into the trainer challenge, and whether a card in it is banned there.</summary>
public sealed class TCDeckData : VersionedDataComponent
{
    /// <summary>The format whose bans keep a deck out of the challenge.</summary>
    public const string TrainerChallengeFormat = MatchWire.Queues.TrainerChallenge;

    public TCDeckData(DeckRecord deck, SelectedData<TCDeckData> selectedDeckData)
        : this(deck, selectedDeckData, containsBannedCards(deck)) { }

    private TCDeckData(DeckRecord deck, SelectedData<TCDeckData> selectedDeckData, bool banned)
    {
        Deck = deck;
        SelectedDeckData = selectedDeckData;
        DeckContainsBannedCards = banned;
    }

    public DeckRecord Deck { get; set; }
    public bool DeckContainsBannedCards { get; }
    public SelectedData<TCDeckData> SelectedDeckData { get; }

    public override ulong Version => base.Version + SelectedDeckData.Version;

    /// <summary>
    /// Compares deck IDs, not references, so a clone of the selected deck still counts as selected.
    /// </summary>
    public bool IsSelectedDeck => SelectedDeckData.Selected?.Deck.DeckID == Deck.DeckID;

    public override TCDeckData Clone() => new(Deck, SelectedDeckData, DeckContainsBannedCards);

    public static bool HasBeaten(DeckRecord deck, TrainerChallengeScenario opponent) => opponent.BeatenWith(deck.DeckID);

    public static int BeatenCount(DeckRecord deck, IEnumerable<TrainerChallengeScenario> opponents) =>
        opponents.Count(opponent => HasBeaten(deck, opponent));

    private static bool containsBannedCards(DeckRecord deck)
    {
        // Without a manager or any banned items, no deck counts as banned.
        var banned = Finder.TryFind<BannedItemManager>()?.BannedItemsMap;
        if (banned is not { Count: > 0 })
            return false;
        // One card banned in this format is enough; bans in other formats don't count.
        var formats = deck.ToCardIDs().Where(banned.ContainsKey).SelectMany(card => banned[card]);
        return formats.Contains(TrainerChallengeFormat);
    }
}
