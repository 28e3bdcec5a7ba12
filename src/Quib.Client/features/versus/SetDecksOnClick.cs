using static jux.decks.DeckDefinitions;

namespace jux.versus;

/// <summary>A kind of deck to play with: chosen, it fills the versus deck list with the decks allowed in it and is remembered.</summary>
public sealed class SetDecksOnClick : PlayScreenControl
{
    /// <summary>None where the screen's deck list finds its decks itself.</summary>
    [Authored(Optional = true)]
    public VersusDeckListDataSource? deckDataSource;

    [Authored]
    public DeckType deckPlayType;

    private DeckModel? deckModel;
    private PlayScreenModel? scenarioModel;
    private List<DeckRecord>? decks;
    private bool dataSourceSetup;
    private bool showChoice;

    protected override void OnCreate()
    {
        deckModel = DeckModel.GetDeckModel();
        scenarioModel = PlayScreenModel.Find();
        setup = new PlayScreenOptionSetup(controller, GamePrefs.VersusQueueType, deckPlayType.ToString());
    }

    protected override void OnEnabled() => showChoice = true;

    // The box stands checked when its kind is the chosen one, whether it was remembered or chosen on another visit: the group
    // itself starts with none.
    protected override void OnFrame()
    {
        if (!showChoice)
            return;
        showChoice = false;
        if (scenarioModel?.SelectedDeckType == deckPlayType && GetComponent<CheckBox>() is { IsChecked: false } box)
            box.IsChecked = true;
    }

    public void initDataSource() => ensureDecks();

    public void OnClick() => ensureDecks();

    public void OnActivate(bool isActivated)
    {
        if (scenarioModel is null || (!setup!.wasSet() && !isActivated))
            return;
        ensureDecks();
        scenarioModel.SelectedDeckType = deckPlayType;
        validateSelectedDeck();
        deckDataSource?.setDataSource(decks!, refreshData: false);
        controller.optionUpdated(option);
        setup.AdvanceAndSet();
    }

    public void resetDataSource(bool refreshData)
    {
        if (scenarioModel?.SelectedDeckType != deckPlayType)
            return;
        validateSelectedDeck();
        deckDataSource?.setDataSource(ensureDecks(), refreshData);
    }

    /// <summary>The decks of the kind are listed once, the first time they are needed, and not again.</summary>
    private List<DeckRecord> ensureDecks()
    {
        if (!dataSourceSetup)
            (decks, dataSourceSetup) = (deckModel is null ? [] : [.. DeckValidityUtil.GetValidDecks(deckModel, deckPlayType)], true);
        return decks!;
    }

    private void validateSelectedDeck()
    {
        if (scenarioModel?.SelectedDeck is { } deck && !DeckValidityUtil.ValidFor(deckPlayType, deck))
            scenarioModel.SelectedDeck = null;
    }
}
