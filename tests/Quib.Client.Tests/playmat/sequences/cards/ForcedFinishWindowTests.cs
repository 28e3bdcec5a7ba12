using jux.playmat;
using Quib.Content;
using Quib.LocalServer.Matches;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>
/// The server ends the choice behind a window of cards that holds up the playback, as when the player's time ran out while they
/// looked: the board lets the window go, and says that the player goes on, as the window's Done would, since the server counts each
/// such window until its word comes.
/// </summary>
public sealed class ForcedFinishWindowTests : ServerFixture
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void Each_window_that_a_forced_finish_lets_go_says_that_the_player_goes_on(bool reveal, bool redeal, int words)
    {
        var center = SignInQuietly();
        // The server keeps a game under this board's id, so that it takes the windows' words for that game rather than answering
        // that the game is gone, which would take the board away to the landing page.
        var deck = Catalog.Load().ThemeDecks[0].Cards;
        var game = new GameID(Server.Change(() => Server.Service<MatchList>().Start(Guid.NewGuid(), "Wren", deck, null, [])).Table.GameId);
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<InputManager>();
        Managers.WithContentManagers();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(game, [Player1, Player2], [], DeckDefinitions.DeckType.NONE, GameType.PVPGame) });
        AddMatchSceneManagers(Managers);
        PlaymatScene.Build().Spawn();
        Step();
        var provider = PlaymatProvider.Find();
        var model = provider.model!;
        // In the opponent's turn the finish waits for no choice of the player's.
        (model.player1Account, model.player2Account, model.activePlayerAccount) = (Player1, Player2, Player2);
        if (reveal)
            RevealArea.Open(provider, "Look at these", sourceCardId: null, []);
        if (redeal)
            provider.mulliganRevealArea = provider.mulliganRevealAreaTemplate.Instantiate(provider.mulliganRevealAreaAnchor);
        Step();

        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        StepUntil(() => finish.Completed, 2f, "the forced finish to end");
        Step();
        Assert.Null(provider.revealArea.OrNull());
        Assert.Null(provider.mulliganRevealArea.OrNull());

        // A request sent after the window's word reaches the server after it, so that what the window sent has arrived by then.
        center.SendSimpleMessage(CollectionWire.GetWallet);
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == CollectionWire.GetWallet));
        Assert.Equal(words, Server.Log.Requests.Count(request => request.Name == RequestWire.UpdateUserTimeoutStatus));
    }
}
