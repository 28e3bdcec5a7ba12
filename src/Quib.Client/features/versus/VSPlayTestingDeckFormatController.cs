using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>
/// The decks of a practice game against the computer: while the play screen's opponent is the computer, the versus deck list holds the
/// player's decks that are good for the unlimited or the ready-made kind of game, and it is filled again whenever the decks change.
/// </summary>
public sealed class VSPlayTestingDeckFormatController : VersionedView<DeckModel>
{
    [Authored]
    public VersusDeckListDataSource deckDataSource = null!;

    private PlayScreenModel? scenarioModel;
    private bool dirty;

    public List<DeckRecord> decks { get; private set; } = [];

    protected override void OnStart()
    {
        base.OnStart();
        Model = DeckModel.GetDeckModel();
        scenarioModel = PlayScreenModel.Find();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        dirty = true;
    }

    /// <summary>The answer to <see cref="VSPlayViewEnabled"/>.</summary>
    public void OnViewEnabled() => dirty = true;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (dirty)
            dirtyUpdate();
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
