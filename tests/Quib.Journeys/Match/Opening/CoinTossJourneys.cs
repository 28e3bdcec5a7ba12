using jux.playmat;
using Quib.Contract;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Match;

/// <summary>The opening coin toss, called either way and coming up either way: the coin lands on its face, and the words say it.</summary>
public sealed class CoinTossJourneys
{
    /// <summary>Seeds whose first game's opening flip comes up heads, and tails.</summary>
    private const int HeadsSeed = 0;

    private const int TailsSeed = 1;

    private const string LeftButton = "Buttons/Left";
    private const string RightButton = "Buttons/Right";

    [Theory]
    [InlineData("tails", TailsSeed, 1024, 768)]
    [InlineData("tails", TailsSeed, 1280, 720)]
    [InlineData("tails", TailsSeed, 1920, 1080)]
    [InlineData("tails", HeadsSeed, 1280, 720)]
    [InlineData("heads", TailsSeed, 1280, 720)]
    [InlineData("heads", HeadsSeed, 1280, 720)]
    public void The_toss_lands_on_its_face_and_says_which_came_up_and_who_won(string call, int seed, int width, int height) =>
        Journey.Play(
            player =>
            {
                // The server's clock follows the frames, as the board's does: stepped faster than real time while nothing is under way,
                // they would have the board count down time that a server on the real clock never charged.
                player.Stage.StartServer(options => options with { MatchSeed = seed, Time = new SteppedServerTime(player.Stage, 1) });
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                var selection = Selection.Get();
                var provider = PlaymatProvider.Find();
                var flipper = provider.initialCoinFlipAnimator;
                var caption = CoinDialog.Caption(flipper.SceneObject)!.GetComponent<UpdateLabelEventReceiver>()!.topTextArea;
                player.WaitUntil(() => selection.CurrentChoice is CoinFlipChoiceNode && player.CanClick(LeftButton), 60f);
                player.Wait(0.3f);
                Assert.Equal("You call the toss", caption.Text);
                player.Screenshot("call");

                // The player's clock stands while the coin flips, at the time that the call cost, until the board shows the player's
                // next offer.
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var lowest = clock.player1Time;
                bool Watched(bool done)
                {
                    if (selection.CurrentChoice is null)
                        lowest = MathF.Min(lowest, clock.player1Time);
                    return done;
                }
                // A busy server hears the call a while after it was made: the board counts the clock down meanwhile, as the server
                // charges it, and both stand at the same time once the server has taken the call.
                var server = player.Stage.Server;
                server.Faults.Stall(SelectionWire.GameCustomChoice);
                player.Click(call == "heads" ? LeftButton : RightButton);
                player.WaitUntil(() => server.Faults.Held(SelectionWire.GameCustomChoice) == 1);
                player.Wait(2f);
                server.Faults.Release(SelectionWire.GameCustomChoice);
                var game = (Guid)MatchContext.CurrentGameID;
                var played = server.Change(() => server.Service<MatchList>().Find(game)!);
                player.WaitUntil(() => Watched(server.Change(() => played.Game.Pending is not ChoiceOffer { Kind: ChoiceKind.CallCoin })));
                var charged = server.Change(() => played.SecondsLeft(0));
                player.WaitUntil(() => Watched(flipper.IsPlaying));
                player.WaitUntil(() => Watched(!flipper.IsPlaying));
                player.Wait(0.2f);
                player.Screenshot("landed");

                var heads = server.Change(() => played.Game.Events.OfType<CoinsFlipped>().First().Heads[0]);
                Assert.True(heads == (seed == HeadsSeed), $"The seed {seed} no longer comes up on the face that this row is meant to show");
                var face = heads ? "heads" : "tails";
                Assert.Equal($"The coin came up {face}", caption.Text);
                Assert.Equal(heads, ShowsHeads(flipper.SceneObject.FindChild(OpeningCoin.FaceName)!));
                foreach (var coin in new[] { provider.player1Coin, provider.player2Coin })
                    Assert.Equal(heads, ShowsHeads(coin.SceneObject.FindChild("Faces")!));

                // The caller wins on the face they called, and the words go on to who chooses to go first.
                var opponent = provider.manager.player2Piles.Hud.playerName.Text;
                var won = call == face;
                var chooses = won ? "You won the toss: choose who goes first" : $"{opponent} won the toss and chooses who goes first";
                player.WaitUntil(() => Watched(caption.Text == chooses), 20f);
                // The next offer, the winner's choice or the set-up after the computer's, runs the clock once it shows.
                player.WaitUntil(() => Watched(selection.CurrentChoice is not null), 60f);
                var shown = clock.player1Time;
                Assert.True(
                    lowest > charged - 1f,
                    $"the player's clock ran from the {charged} s left after the call down to {lowest} s while the coin flipped"
                );
                player.Wait(0.3f);
                player.Screenshot("winner");
                Assert.Equal(won, selection.CurrentChoice is GoFirstChoiceNode);
                player.Wait(2f);
                Assert.True(
                    clock.player1Time < shown - 1f,
                    $"the player's clock stood at {clock.player1Time} s once the next offer showed"
                );
            },
            Sized(call, seed, width, height)
        );

    /// <summary>Each row plays apart, in a folder of its own.</summary>
    private static JourneyOptions Sized(string call, int seed, int width, int height)
    {
        var row = $"coin-toss-{call}-{(seed == HeadsSeed ? "heads" : "tails")}-up-{width}x{height}";
        return new JourneyOptions { ScreenFolder = row }.Sized(width, height) with { Variant = row };
    }

    /// <summary>A coin shows heads while its front lies above its back, facing the camera over the board.</summary>
    private static bool ShowsHeads(SceneObject faces) =>
        faces.FindChild("Front")!.Transform.Position.Y > faces.FindChild("Back")!.Transform.Position.Y;
}
