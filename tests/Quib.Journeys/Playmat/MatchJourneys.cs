using jux.playmat;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Playmat;

/// <summary>A match against the computer of the local server, entered from the landing page and played on the board.</summary>
public sealed class MatchJourneys
{
    private const int DeckSize = 60;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_match_against_the_computer_stands_on_the_board_fed_by_the_server(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, 60f);

                // Both sides stand as the server's state has them: a full deck each, and the players in their corners.
                var entities = PlaymatProvider.Find().model!.matchEntities!;
                Assert.Equal(DeckSize, entities.Player1Zones.Deck!.Children.Count);
                Assert.Equal(DeckSize, entities.Player2Zones.Deck!.Children.Count);
                player.WaitForText("Wren");
                player.WaitForText("(computer)");
                player.WaitForText(DeckSize.ToString(System.Globalization.CultureInfo.InvariantCulture));

                // The server asks the player to call the opening coin.
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode);
                player.Wait(1f);
                player.Screenshot($"fed-board-{width}x{height}");

                // Conceding asks first: taking it back leaves the match running, confirming gives it up.
                var model = PlaymatProvider.Find().model!;
                player.Click("Concede");
                player.WaitForText("Concede the match?");
                player.Screenshot($"concede-{width}x{height}");
                player.Click(Target.Inside("Dialog", "Cancel"));
                player.WaitUntilGone("Concede the match?");
                Assert.False(model.Resigned);
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntil(() => model.Resigned);
            },
            new JourneyOptions
            {
                ScreenFolder = "match",
                Width = width,
                Height = height,
                Variant = $"{width}x{height}",
            }
        );
}

/// <summary>The steps of a match that several journeys share.</summary>
public static class MatchSteps
{
    /// <summary>Asks the server for a practice match with the player's first deck, and waits for the board.</summary>
    public static void EnterPracticeMatch(this Player player)
    {
        var server = player.Stage.Server;
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        var deck = server.Change(() => server.Service<DeckShelf>().Of(account).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile)));
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                new RequestMap(
                    MatchWire.RequestQueueMatch,
                    (MatchWire.Keys.Deck, new Dictionary<string, object?> { ["deckID"] = deck.DeckID.ToString() }),
                    (MatchWire.Keys.QueueName, MatchWire.Queues.Practice),
                    (MatchWire.Keys.ClientOptions, new Dictionary<string, object?>())
                )
            );
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
    }
}
