using Quib.Journeys.Faults;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// Signing in while a game is under way: the menus kept out while a match runs, and a game still running rejoined in place of the
/// landing page, at the choice where the player left it.
/// </summary>
public sealed class RejoinedGameJourneys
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

    [Fact]
    public void A_game_that_is_still_running_is_rejoined_in_place_of_the_landing_page() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.EnterPracticeMatch();
            player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
            var game = PlaymatProvider.Find().model!.gameID;

            player.SignOutToTheSignInScreen();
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

    /// <summary>
    /// A player who left while choosing who goes first after winning the toss finds the same choice open on coming back, and the
    /// game log still tells of the toss: the board that comes back takes up the log it kept.
    /// </summary>
    [Fact]
    public void A_game_rejoined_at_the_choice_of_who_goes_first_offers_that_choice_again_and_keeps_its_log() =>
        Journey.Play(player =>
        {
            player.Stage.StartServer(options => options with { MatchSeed = Match.OpeningSteps.PlayerOpensSeed });
            player.SignIn("Wren");
            player.EnterPracticeMatch();
            player.WaitUntil(() => player.CanClick("Heads"), 60f);
            player.Click("Heads");
            player.WaitUntil(() => player.CanClick("Go first"), 60f);
            player.Wait(1f);
            var told = lines();
            Assert.NotEmpty(told);

            player.SignOutToTheSignInScreen();
            player.SubmitCredentials("Wren");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f);
            player.WaitUntil(() => player.CanClick("Go first"), 60f, what: "the choice of who goes first offered again");
            player.Wait(1f);
            player.Screenshot("rejoined-go-first");
            Assert.Equal(told, lines().Take(told.Count));
            player.Click("OpenGameLog");
            player.Wait(1f);
            player.Screenshot("rejoined-log");
            player.Click("CloseGameLog");
            player.Click("Go first");
            player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        });

    private static List<string> lines()
    {
        var log = PlaymatProvider.Find().gameLog;
        return [.. Enumerable.Range(0, log.Entries.Count).Select(index => ExportGameLogCommand.Plain(log.TextOf(index)))];
    }
}
