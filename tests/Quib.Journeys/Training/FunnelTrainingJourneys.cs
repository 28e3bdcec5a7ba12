using Quib.Journeys.Match;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Training;

namespace Quib.Journeys.Training;

/// <summary>Training as a new player meets it inside the tutorial, after the two guided games.</summary>
public sealed class FunnelTrainingJourneys
{
    private static readonly string[] Menus = ["nav.play", "nav.cards", "nav.store", "nav.profile"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_training_the_locked_menus_say_why_the_trainers_play_as_beginners_and_the_warden_who_steps_in_is_named(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                // A player who has won both guided games, and signs in again to find training where they left it.
                player.SignIn("Wren");
                var server = player.Stage.Server;
                server.Change(() =>
                {
                    var book = server.Service<AccountBook>();
                    var account = book.Named("Wren")!.Value;
                    book.SetSetting(account, TutorialWire.FunnelSetting, (int)FunnelState.Training);
                    book.SetSetting(account, GameAccountSettings.LastAnimatedTutorialIndexKey, TutorialWire.TutorialGames - 1);
                    server.Service<TrainingRecords>().Store(account, new(TutorialWire.TutorialGames, 0, TutorialWire.TutorialGames));
                });
                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                player.WaitUntilShown("Linnet");

                // The way home and the four menus are closed, each menu with a lock for its icon, and the pointer finds why.
                var locked = L.LT(NavigationBuilders.LockedReason)!;
                var menus = World.FindComponents<OpenMenuBehaviour>();
                Assert.Equal(Menus.Length, menus.Count);
                Assert.All(menus, menu => Assert.False(menu.GetComponent<ImageButton>()!.IsEnabled));
                Assert.All(Menus, key => Assert.True(Target.Inside(key, "Lock").Candidates().Any(Sight.IsShown), key));
                player.Hover(Target.Inside("nav.play", "ClosedReason"));
                player.WaitUntilShown(locked);
                player.Wait(0.5f);
                player.Screenshot("menus-locked");
                // A click says the same, and leads nowhere.
                player.Click(Target.Inside("nav.store", "ClosedReason"));
                player.WaitUntilShown(locked);
                Assert.Equal(SceneNames.ExtendedTutorial, SceneLoader.ActiveScene);
                player.Wait(0.5f);
                player.Screenshot("store-locked-clicked");

                // The trainers that follow the guided games play as beginners while the tutorial lasts.
                for (var match = TutorialWire.TutorialGames; match < TrainingScene.MatchCount; match++)
                {
                    player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                    player.Click("PlayTraining");
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
                    player.WaitForTheBoardToStand();
                    var game = (Guid)MatchContext.CurrentGameID;
                    Assert.Equal(
                        ChallengeDifficulties.Ordered[0],
                        server.Change(() => server.Service<MatchList>().Find(game)!.Options[GameOptionKeys.Difficulty])
                    );
                    player.ComputerConcedes();
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                }

                // With the run beaten the warden steps in beside the deck, under a name of their own, and the menus stay locked
                // until the first pack is open.
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                player.WaitUntilShown(L.LT("training.warden")!);
                Assert.All(World.FindComponents<OpenMenuBehaviour>(), menu => Assert.False(menu.GetComponent<ImageButton>()!.IsEnabled));
                player.Wait(0.5f);
                player.Screenshot("warden-at-the-end");
            },
            new JourneyOptions { ScreenFolder = $"training-funnel-{width}x{height}" }.Sized(width, height)
        );
}
