using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.timers;

/// <summary>The shot clock's button tells the server that the player is back only once the board shows the player's offer.</summary>
public sealed class ShotClockResumeTests : ServerFixture
{
    private static readonly GameID Game = new(new Guid("00000000-0000-4000-8000-00000000c10c"));

    private const string Offer = """
        {"name":"CustomChoiceRequired","value":{"gameID":"00000000-0000-4000-8000-00000000c10c","counter":4,"offerLength":15,
         "startingTimestamp":1000,"buttons":[{"id":"match.choice.yes"},{"id":"match.choice.no"}],"kind":"Buttons"}}
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void I_am_here_tells_the_server_only_while_the_board_shows_the_players_offer(bool offerShown)
    {
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new MatchSetupModel { MatchInfo = new(Game, [Player1, Player2], [], DeckDefinitions.DeckType.NONE, GameType.PVPGame) });
        var selection = Managers.AddComponent<Selection>();
        var center = SignInQuietly();
        if (offerShown)
            selection.CurrentOffer = selection.Factory.GetSelection(JSON.Deserialize<SelectionMessage>(Offer)!);
        var button = new SceneObject("Resume").With(new PlaymatShotClockResumeButtonBehaviour()).Spawn();
        Step();

        button.RequireComponent<PlaymatShotClockResumeButtonBehaviour>().OnClick();
        // A request sent after the button's reaches the server after it, so that what the button sent has arrived by then.
        Step();
        center.SendSimpleMessage(CollectionWire.GetWallet);
        PumpUntil(() => Server.Log.Requests.Any(request => request.Name == CollectionWire.GetWallet));

        Assert.Equal(offerShown, Server.Log.Requests.Any(request => request.Name == RequestWire.UpdateUserTimeoutStatus));
    }
}
