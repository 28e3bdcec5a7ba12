using Quib.Journeys.Match;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Training;

namespace Quib.Journeys.Training;

/// <summary>Steps of training: coming back to it as the tutorial leaves a player there, and playing its matches.</summary>
public static class TrainingSteps
{
    /// <summary>A player who has won both guided games signs in again and finds training where they left it.</summary>
    public static void ComeBackToTraining(this Player player, string name)
    {
        player.SignIn(name);
        var server = player.Stage.Server;
        server.Change(() =>
        {
            var book = server.Service<AccountBook>();
            var account = book.Named(name)!.Value;
            book.SetSetting(account, TutorialWire.FunnelSetting, (int)FunnelState.Training);
            book.SetSetting(account, GameAccountSettings.LastAnimatedTutorialIndexKey, TutorialWire.TutorialGames - 1);
            server.Service<TrainingRecords>().Store(account, new(TutorialWire.TutorialGames, 0, TutorialWire.TutorialGames));
        });
        new LogoutCommand().Execute();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
        player.SubmitCredentials(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
        player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
    }

    /// <summary>Starts the next training match by the button beside the deck, and waits for its board to stand.</summary>
    public static void StartTrainingMatch(this Player player)
    {
        player.Click("PlayTraining");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitForTheBoardToStand();
    }

    /// <summary>The trainer of the match under way gives up, and the player is back on the training screen.</summary>
    public static void WinTrainingMatch(this Player player)
    {
        player.ComputerConcedes();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
    }
}
