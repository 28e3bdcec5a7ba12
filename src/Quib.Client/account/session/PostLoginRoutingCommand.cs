/*
 * Decides once after sign-in where the player goes, and the first check that applies wins. A
 * running tournament or a match scene leaves the player in place, then come the agreement, the
 * tutorial funnel and last a deck in progress or the landing page. A pending game holds back only
 * that last choice, not the agreement.
 */
namespace jux.account;

/// <summary>Picks the scene after sign-in: the agreement, the tutorial, an unsaved deck or the landing page.</summary>
public sealed class PostLoginRoutingCommand : Command
{
    protected override IEnumerator execute()
    {
        if (
            TournamentManager.Find().ActiveTournamentID != Guid.Empty
            || SceneLoader.ActiveScene is SceneNames.Tournament or SceneNames.Playmat or SceneNames.VersusScreen
        )
            yield break;

        var gamePending = StillInGameModel.Current is not null;
        if (!gamePending)
            MatchContext.MatchInProgress = false;
        if (UserModel.User()!.EulaData != EulaData.Successful)
        {
            goTo(SceneNames.EULAPage);
            yield break;
        }

        var tutorial = NUXManager.Find();
        // Read before ProcessFunnelState, so that the tutorial start below is judged by the state
        // found at sign-in and not by one that the processing may have moved on to.
        var funnelState = tutorial.CurrentFunnelState;
        new UpdateTutorialMatchStatusCommand().Execute();
        tutorial.ProcessFunnelState();
        if (!tutorial.IsInFunnel && !gamePending)
            goTo(GamePrefs.InProgressDeckId.Value.Length > 0 ? SceneNames.DeckBuilder : SceneNames.LandingPage);
        else if (tutorial.IsInFunnel && funnelState == FunnelState.TutorialGame1Intro)
            Finder.FindOrThrow<StartTutorialPostLogin>().StartTutorial();
    }

    private static void goTo(string scene)
    {
        TransitionManager.Find().DisableFadeOutTransition = true;
        new ChangeSceneCommand(scene).Execute();
    }
}
