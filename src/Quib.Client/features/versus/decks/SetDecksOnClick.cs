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

    /// <summary>
    /// Set on the kinds of a game against a friend: in Unlimited it takes the ready-made decks too, as a challenge sent from the social
    /// panel does.
    /// </summary>
    [Authored(Optional = true)]
    public bool friendChallenge;

    private DeckModel? deckModel;
    private PlayScreenModel? scenarioModel;
    private List<DeckRecord>? decks;
    private bool dataSourceSetup;
    private bool showChoice;

    protected override void OnCreate()
    {
        deckModel = DeckModel.GetDeckModel();
        scenarioModel = PlayScreenModel.Find();
        // A friend's game keeps its kind where the deck choice reads it back, apart from the kind of a game against the queue.
        var remembered = friendChallenge ? GamePrefs.FriendChallengeQueueType : GamePrefs.VersusQueueType;
        setup = new PlayScreenOptionSetup(controller, remembered, deckPlayType.ToString());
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
            (decks, dataSourceSetup) = (deckModel is null ? [] : [.. DeckValidityUtil.GetValidDecks(deckModel, listedTypes)], true);
        return decks!;
    }

    private DeckType[] listedTypes => DeckValidityUtil.DeckTypesFor(deckPlayType, friendChallenge);

    private void validateSelectedDeck()
    {
        if (scenarioModel?.SelectedDeck is { } deck && !listedTypes.Any(type => DeckValidityUtil.ValidFor(type, deck)))
            scenarioModel.SelectedDeck = null;
    }
}
