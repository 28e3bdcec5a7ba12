/*
 * Offers the deck types of a versus game or friend challenge and turns a picked label back into
 * its type through a dictionary keyed by the finished label. That dictionary has to be filled
 * before the list items and the opening selection are taken from it. A choice goes into the shared
 * selection model, for a friend challenge also into the preferences, and then the deck list is
 * refreshed.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>Chooses the queue type of a versus game or a friend challenge; each choice refills the deck list.</summary>
public sealed class VersusQueueTypeDropDown : DropdownWithResizedImageLabels<VersusDeckSelectionModel>
{
    public const string LabelKeyPrefix = "versus.queue.";

    private static readonly DeckType[] versusTypes = [DeckType.ThemeDeck, DeckType.Modified, DeckType.Expanded, DeckType.Legacy];

    [Authored]
    public float imageSize = 20f;

    [Authored]
    public VersusDeckDataProvider screenDataProvider = null!;

    private readonly Dictionary<string, DeckType> typesByLabel = [];

    /// <summary>
    /// ThemeDeck, for example, looks up "versus.queue.themedeck"; a null text falls back to the
    /// enum's own name.
    /// </summary>
    public static string LabelOf(DeckType type) => L.LT(LabelKeyPrefix + type.ToString().ToLowerInvariant()) ?? type.ToString();

    protected override void populateDropDownDictionary()
    {
        typesByLabel.Clear();
        var types = screenDataProvider.isFriendChallengeDeckProvider ? [DeckType.Unlimited, .. versusTypes] : versusTypes;
        // Labels are the keys, so two types with the same text would share one entry, holding the
        // later type.
        foreach (var type in types)
            typesByLabel[imageResizeHack(LabelOf(type), imageSize)] = type;
    }

    protected override void setListItems() => popupList.Items = [.. typesByLabel.Keys];

    protected override void setInitialSelection()
    {
        listenToSelections();
        var shown = screenDataProvider.isFriendChallengeDeckProvider
            ? (DeckType)GamePrefs.FriendChallengeDropdownQueueType.Value
            : Model.SelectedQueueType;
        // A stored type that this list does not offer selects nothing.
        if (typesByLabel.FirstOrDefault(entry => entry.Value == shown).Key is { } label)
            popupList.Selection = label;
    }

    protected override void selectionChange(string item)
    {
        if (!typesByLabel.TryGetValue(item, out var type))
            return;
        Model.SelectedQueueType = type;
        // Stored as a number, which setInitialSelection casts back.
        if (screenDataProvider.isFriendChallengeDeckProvider)
            GamePrefs.FriendChallengeDropdownQueueType.Set((int)type);
        screenDataProvider.RefreshDeckList();
    }

    protected override void onDestroy() => stopListening();
}
