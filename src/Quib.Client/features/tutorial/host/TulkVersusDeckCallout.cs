/*
 * Puts one line in Tulk's bubble and, while a deck is chosen, marks which kinds of game that deck
 * is valid for. The play screen's model is taken once on creation by the base class; enabling the
 * callout then runs updateCallout, which reads the current choice from that model afresh. The
 * marks' verdicts come from the deck validation manager, and each is drawn through its own
 * renderer under the shared frame.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.tutorial;

/// <summary>
/// Tulk on the deck chosen to play a player from the queue: its wins and the kinds of game it may play, or, before a deck is chosen,
/// which queue the kind of game chosen leads to.
/// </summary>
public sealed class TulkVersusDeckCallout : TulkDeckCallout
{
    public static readonly Color ValidColour = new(0.58f, 0.925f, 0.227f, 1f);
    public static readonly Color InvalidColour = new(1f, 0.129f, 0.129f, 1f);

    public const string ValidSprite = Icons.Check;
    public const string InvalidSprite = Icons.Close;

    /// <summary>Holds the five marks, shown only while a deck is chosen.</summary>
    [Authored]
    public SceneObject subFrame = null!;

    [Authored]
    public string modifiedRandomQueueKey = TutorialTexts.TulkQueueModified;

    [Authored]
    public string themeRandomQueueKey = TutorialTexts.TulkQueueTheme;

    [Authored]
    public string unlimitedRandomQueueKey = TutorialTexts.TulkQueueUnlimited;

    [Authored]
    public string expandedRandomQueueKey = TutorialTexts.TulkQueueExpanded;

    [Authored]
    public DeckValidRenderer modifiedValidRenderer = null!;

    [Authored]
    public DeckValidRenderer themeValidRenderer = null!;

    [Authored]
    public DeckValidRenderer unlimitedValidRenderer = null!;

    [Authored]
    public DeckValidRenderer expandedValidRenderer = null!;

    /// <summary>
    /// Legacy gets a mark, but keyForRandomQueue has no line for it.
    /// </summary>
    [Authored]
    public DeckValidRenderer legacyValidRenderer = null!;

    protected override void OnStart() => GetComponent<Panel>()?.Refresh();

    /// <summary>
    /// A deck type without a line of its own gives an empty key rather than throwing.
    /// </summary>
    public string keyForRandomQueue(DeckType deckQueue) =>
        deckQueue switch
        {
            DeckType.Unlimited => unlimitedRandomQueueKey,
            DeckType.Modified => modifiedRandomQueueKey,
            DeckType.ThemeDeck => themeRandomQueueKey,
            DeckType.Expanded => expandedRandomQueueKey,
            _ => "",
        };

    /// <summary>
    /// A chosen deck outranks the opponent type, so the queue line appears only for PvP with no
    /// deck. Without a play screen model, the no-deck line is said.
    /// </summary>
    public override void updateCallout()
    {
        var deck = scenarioModel?.SelectedDeck;
        if (deck is not null)
            tulkRenderer.quoteCallout(L.LT(winsKey, Wins(deck)) ?? "");
        else if (scenarioModel?.OpponentType == MatchSetupTypes.Opponent.PvP)
            tulkRenderer.quoteCallout(L.LT(keyForRandomQueue(scenarioModel.SelectedDeckType)) ?? "");
        else
            tulkRenderer.quoteCallout(L.LT(noDeckSelectedKey) ?? "");

        // Set before the early return, so that clearing the choice also hides the marks.
        subFrame.SetActive(deck is not null);
        // The manager is looked up only once a deck is chosen, since the lookup throws when it
        // finds none.
        if (deck is null || Finder.FindOrThrow<DeckValidationManager>().ModelOf(deck) is not { } validation)
            return;
        mark(modifiedValidRenderer, validation.IsValidModifiedDeck);
        mark(unlimitedValidRenderer, validation.IsValidUnlimitedDeck);
        mark(themeValidRenderer, validation.IsValidThemeDeck);
        mark(expandedValidRenderer, validation.IsValidExpandedDeck);
        mark(legacyValidRenderer, validation.IsValidLegacyDeck);
    }

    /// <summary>
    /// Changes the icon's picture and the label's colour; the icon's own colour stays as built.
    /// </summary>
    private static void mark(DeckValidRenderer renderer, bool valid)
    {
        renderer.validSprite.SpriteName = valid ? ValidSprite : InvalidSprite;
        renderer.typeLabel.Color = valid ? ValidColour : InvalidColour;
    }
}
