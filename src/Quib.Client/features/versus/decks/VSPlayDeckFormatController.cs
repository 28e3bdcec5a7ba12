using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>
/// The kinds of game of the play screen's versus branch, one check box each: shown only while the screen's opponent is the one they
/// belong to, and refilling the deck list with the decks of the kind that is chosen.
/// </summary>
public sealed class VSPlayDeckFormatController : VSPlayDeckFormatView
{
    [Authored]
    public CheckBox ThemeCheckbox = null!;

    [Authored]
    public CheckBox ModifiedCheckbox = null!;

    [Authored]
    public CheckBox UnlimitedCheckbox = null!;

    [Authored]
    public CheckBox ExpandedCheckbox = null!;

    [Authored]
    public SceneObject buttonsContainer = null!;

    [Authored]
    public MatchSetupTypes.Opponent showPreviewForQueue = MatchSetupTypes.Opponent.PvP;

    private SetDecksOnClick modifiedDecks = null!;
    private SetDecksOnClick unlimitedDecks = null!;
    private SetDecksOnClick themeDecks = null!;
    private SetDecksOnClick expandedDecks = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        modifiedDecks = ModifiedCheckbox.RequireComponent<SetDecksOnClick>();
        unlimitedDecks = UnlimitedCheckbox.RequireComponent<SetDecksOnClick>();
        themeDecks = ThemeCheckbox.RequireComponent<SetDecksOnClick>();
        expandedDecks = ExpandedCheckbox.RequireComponent<SetDecksOnClick>();
        bindModels();
    }

    // A mark from opening the panel is taken first, then the decks' own version.
    protected override void OnFrame()
    {
        redrawIfMarked();
        base.OnFrame();
    }

    protected override void dirtyUpdate()
    {
        if (scenarioModel?.OpponentType == showPreviewForQueue)
            showUI();
        else
            hideUI();
    }

    public void showUI()
    {
        buttonsContainer.SetActive(true);
        UpdateController();
    }

    public void hideUI() => buttonsContainer.SetActive(false);

    public void UpdateController()
    {
        if (scenarioModel is null)
            return;
        var chosen = scenarioModel.SelectedDeckType switch
        {
            DeckType.Unlimited => unlimitedDecks,
            DeckType.Modified => modifiedDecks,
            DeckType.ThemeDeck => themeDecks,
            DeckType.Expanded => expandedDecks,
            _ => null,
        };
        if (chosen is null)
            scenarioModel.SelectedDeck = null;
        else
            chosen.resetDataSource(refreshData: true);
    }

    /// <summary>Takes the kind of game from the boxes as they stand, the first checked in the order of the ranked one first.</summary>
    public void checkForRememberedQueue()
    {
        if (scenarioModel is null)
            return;
        scenarioModel.SelectedDeckType =
            ModifiedCheckbox.IsChecked ? DeckType.Modified
            : UnlimitedCheckbox.IsChecked ? DeckType.Unlimited
            : ExpandedCheckbox.IsChecked ? DeckType.Expanded
            : ThemeCheckbox.IsChecked ? DeckType.ThemeDeck
            : DeckType.NONE;
        if (scenarioModel.SelectedDeckType != DeckType.NONE)
            showUI();
    }
}
