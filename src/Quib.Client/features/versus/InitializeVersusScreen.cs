namespace jux.versus;

/// <summary>
/// Back from a practice game, the versus screen opens without a chosen deck, since the practice deck was none of the player's.
/// </summary>
public sealed class InitializeVersusScreen : Behaviour
{
    public PlayScreenModel? scenarioModel { get; private set; }

    protected override void OnStart()
    {
        scenarioModel = PlayScreenModel.Find();
        if (Finder.FindOrThrow<FHWDataManager>().Get(ExitMatchCommand.LastMatchModelName) is MatchSetupModel { Practice: true })
            scenarioModel?.SelectedDeck = null;
    }
}
