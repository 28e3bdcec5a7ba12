namespace jux.challenge;

/// <summary>
/// The way from the challenge's steps into the league hall. The deck chosen on the steps goes in with the player: the hall's tray
/// chooses first the deck last taken into the challenge, so the choice is stored as that deck as the player walks in.
/// </summary>
public sealed class LeagueHallButton : SceneTransitionButton
{
    protected override void preTransition(FHWDataManager dataManager)
    {
        if (dataManager.Get<PlayScreenModel>(ModelConstants.SCENARIOS)?.SelectedTCDeck?.DeckID is { } chosen)
            GamePrefs.LastTrainerChallengeDeck.Set(chosen.ToString());
    }
}
