using jux.code.jux.gameModules.canvasTEST.login;
using jux.playmat;
using Quib.Journeys.Faults;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Accounts;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// Signing in while a game is under way or a sign-out still ends: the menus kept out, the game rejoined, the next loss told.
/// </summary>
public sealed partial class SignInJourneys
{
    [Fact]
    public void A_live_match_keeps_the_menus_out_without_blocking_later_scene_changes() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var models = Finder.FindOrThrow<FHWDataManager>();
            var match = new MatchInfo(new GameID(Guid.NewGuid()), [], [], default, GameType.PVPGame);
            models.Add(new MatchSetupModel { MatchInfo = match });
            new ChangeSceneCommand(SceneNames.EULAPage).Execute();
            player.Wait(1f);
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);

            models.Remove(MatchSetupModel.Name);
            new ChangeSceneCommand(SceneNames.EULAPage).Execute();
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage);

            // Signing out in the middle of a match still leads back to the sign-in screen.
            models.Add(new MatchSetupModel { MatchInfo = match });
            new LogoutCommand().Execute();
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            player.SignIn("Wren");

            // A match that the connection took with it is forgotten, so the next sign-in reaches the menus again.
            models.Add(new MatchSetupModel { MatchInfo = match });
            player.LoseTheConnection();
            player.SignIn("Wren");
        });

    /// <summary>
    /// A sign-in begun while the last session is still being ended in order: that end is no loss of the connection, and the loss of the
    /// next session's is still told.
    /// </summary>
    [Fact]
    public void A_sign_in_begun_while_the_sign_out_still_ends_is_told_of_the_next_connections_loss() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var scenes = new List<string>();
            SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
            // In one frame, so that the sign-out's session has not ended yet when the sign-in begins.
            new LogoutCommand().Execute();
            jux.account.SignIn.WithName("Wren", SignInSteps.Password);
            // The sign-out leaves the landing page before the sign-in's answers bring the player back to it.
            player.WaitUntil(() => scenes.Contains(SceneNames.Login), what: "the sign-in screen that the sign-out leads to");
            player.PassAgreement();
            player.Wait(3f);
            Assert.False(player.Sees("Connection lost"));
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);

            player.LoseTheConnection();
            player.SignIn("Wren");
        });

    [Fact]
    public void A_game_that_is_still_running_is_rejoined_in_place_of_the_landing_page() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.EnterPracticeMatch();
            player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
            var game = PlaymatProvider.Find().model!.gameID;

            SignOut(player);
            var scenes = new List<string>();
            SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
            player.SubmitCredentials("Wren");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
            player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
            player.WaitUntilShown("Buttons/Left");
            player.Wait(1f);
            player.Screenshot("rejoined");
            Assert.Equal(game, PlaymatProvider.Find().model!.gameID);
            Assert.DoesNotContain(SceneNames.LandingPage, scenes);
        });

    /// <summary>A player who left while choosing who goes first after winning the toss finds the same choice open on coming back.</summary>
    [Fact]
    public void A_game_rejoined_at_the_choice_of_who_goes_first_offers_that_choice_again() =>
        Journey.Play(player =>
        {
            player.Stage.StartServer(options => options with { MatchSeed = Match.OpeningSteps.PlayerOpensSeed });
            player.SignIn("Wren");
            player.EnterPracticeMatch();
            player.WaitUntil(() => player.CanClick("Heads"), 60f);
            player.Click("Heads");
            player.WaitUntil(() => player.CanClick("Go first"), 60f);

            SignOut(player);
            player.SubmitCredentials("Wren");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
            player.WaitUntil(() => player.CanClick("Go first"), 60f, what: "the choice of who goes first offered again");
            player.Wait(1f);
            player.Screenshot("rejoined-go-first");
            player.Click("Go first");
            player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        });
}
