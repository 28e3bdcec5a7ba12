using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>
/// The decks of a practice game against the computer: while the play screen's opponent is the computer, the versus deck list holds the
/// player's decks that are good for the unlimited or the ready-made kind of game, and it is filled again whenever the decks change.
/// </summary>
public sealed class VSPlayTestingDeckFormatController : VSPlayDeckFormatView
{
    [Authored]
    public VersusDeckListDataSource deckDataSource = null!;

    public List<DeckRecord> decks { get; private set; } = [];

    protected override void OnStart()
    {
        base.OnStart();
        bindModels();
    }

    // The decks' own version is tested first, then a mark from opening the panel.
    protected override void OnFrame()
    {
        base.OnFrame();
        redrawIfMarked();
    }

    protected override void dirtyUpdate()
    {
        dirty = false;
        if (Model is null)
            return;
        decks = DeckValidityUtil.GetValidDecks(Model, DeckType.Unlimited, DeckType.ThemeDeck);
        if (scenarioModel?.OpponentType == MatchSetupTypes.Opponent.PvE)
            deckDataSource.setDataSource(decks, true);
    }
}
