using jux.playmat;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Match;

/// <summary>Steps of the journeys that end a game and go on from its summary.</summary>
public static class EndSteps
{
    private const int ComputerSeat = 1;

    /// <summary>From the landing page through the versus screen to a scripted board whose first turn has begun.</summary>
    public static void StartAVersusGame(this Player player)
    {
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
        player.StartTheChosenGame();
    }

    /// <summary>Presses Play with the deck chosen on the versus screen; the server deals a board and waits for a concession.</summary>
    public static void StartTheChosenGame(this Player player)
    {
        World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
        player.Click("Play");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        var server = player.Stage.Server;
        player.WaitUntil(
            () => server.Change(() => server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID) is { Started: true }),
            seconds: 20f
        );
        player.Wait(2f);
    }

    /// <summary>The computer gives up, so that the player has won.</summary>
    public static void ComputerConcedes(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(ComputerSeat));
    }
}
