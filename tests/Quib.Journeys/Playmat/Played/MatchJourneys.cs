using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>A match against the computer of the local server, entered from the landing page and played on the board.</summary>
public sealed class MatchJourneys
{
    private const int DeckSize = 60;

    [Theory]
    [InlineData(1024, 768)]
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
                var lit = Overlay.ToDictionary(piece => piece, piece => CardFrames.BrightnessWithin(CardFrames.WidgetOnScreen(piece)));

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
                // One concession reaches the server, however long the client then waits for the game's end.
                var game = MatchContext.CurrentGameID.ToString();
                bool isResign(Quib.LocalServer.Wire.Incoming request) =>
                    request.Name == RequestWire.ResignGame && request.Find<string>(RequestWire.Keys.GameID) == game;
                player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(isResign));
                player.Wait(1f);
                Assert.Single(player.Stage.Server.Log.Requests, isResign);

                // The cover of the game's end dims the players' corners and the board's buttons with the board.
                var module = PlaymatProvider.Find().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, 30f);
                player.Wait(1f);
                player.Screenshot($"defeat-{width}x{height}");
                foreach (var (piece, before) in lit)
                {
                    var after = CardFrames.BrightnessWithin(CardFrames.WidgetOnScreen(piece));
                    Assert.True(
                        after < before * Dimmed,
                        $"{piece} is {after:0} bright under the cover, {before:0} before, at {width}x{height}."
                    );
                }
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>The pieces drawn over the board that the cover of the game's end must dim.</summary>
    private static readonly string[] Overlay = ["Player1Corner", "Player2Corner", "Concede"];

    /// <summary>Under the cover a piece keeps less than this share of its brightness.</summary>
    private const float Dimmed = 0.6f;
}
