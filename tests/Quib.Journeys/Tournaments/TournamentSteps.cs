namespace Quib.Journeys.Tournaments;

/// <summary>The way to the tournaments screen, which the tournaments' journeys take first.</summary>
public static class TournamentSteps
{
    /// <summary>
    /// Goes from a menu screen through the play menu to the tournaments screen, by the words that the menu shows in the player's
    /// language.
    /// </summary>
    public static void OpenTheTournamentsScreen(this Player player, string play = "Play", string tournaments = "Tournaments")
    {
        player.Click(play);
        player.WaitUntilShown(tournaments);
        player.Click(Target.Inside("Menu", tournaments));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 20f);
    }

    /// <summary>Opens the tournaments screen and waits until it lists the tournaments on offer.</summary>
    public static void OpenTheTournaments(this Player player)
    {
        player.OpenTheTournamentsScreen();
        player.WaitUntilShown("Lantern Cup");
    }
}
