using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Training;

/// <summary>Training as a new player meets it inside the tutorial, after the two guided games.</summary>
public sealed class FunnelTrainingJourneys
{
    private static readonly string[] Menus = ["nav.play", "nav.cards", "nav.store", "nav.profile"];

    /// <summary>The window sizes of a 4:3 screen, the design's own and a large 16:9 one.</summary>
    public static TheoryData<int, int> Sizes =>
        new()
        {
            { 1024, 768 },
            { 1280, 720 },
            { 1920, 1080 },
        };

    /// <summary>
    /// Plays the steps from a new player's return to training, in a window of that size, with its pictures in the folder.
    /// </summary>
    private static void inTraining(string folder, int width, int height, Action<Player> steps) =>
        Journey.Play(
            player =>
            {
                player.ComeBackToTraining("Wren");
                steps(player);
            },
            new JourneyOptions { ScreenFolder = $"{folder}-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Back in training after the second guided game, the pack that it won is presented within moments of the return, and stands
    /// until the player clicks it away, however long a new player takes to read it: it had faded after three seconds, often before
    /// the player looked. The click takes it away for good, and the next trainer steps in.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_pack_won_in_the_second_guided_game_is_presented_on_the_return_to_training_until_the_player_clicks_it_away(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                foreach (var game in new[] { 1, 2 })
                {
                    if (game == 2)
                    {
                        player.WaitForTheTutorialScene();
                        player.Click(L.LT(TutorialTexts.Play)!);
                    }
                    player.EnterTheTutorialGame();
                    player.ComputerConcedes();
                }

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                var presentations = 0;
                Sounds.Played += sound => presentations += sound.Id == SoundIds.Reward ? 1 : 0;
                var title = L.LT(TrainingTexts.RewardTitle)!;
                player.WaitUntilShown(title, seconds: 12f);
                player.Wait(0.5f);
                player.Screenshot("second-guided-games-pack");
                player.Wait(StandsUnclickedSeconds);
                Assert.True(player.Sees(title), "the pack's presentation went before the player clicked");
                Assert.True(player.Sees(L.LT(TutorialTexts.TapToContinue)!), "the presentation does not say that a click goes on");

                player.ClickAwayTheWonReward();
                player.WaitUntilGone(title, seconds: 2f);
                player.WaitForTrainingToSettle();
                player.WaitUntilShown("Linnet");
                Assert.False(player.Sees(title), "the pack came back after the player clicked it away");
                Assert.Equal(1, presentations);
                Assert.Equal(1, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
                player.Wait(0.5f);
                player.Screenshot("after-the-pack");
            },
            new JourneyOptions { ScreenFolder = $"training-funnel-reward-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>Longer than a timed presentation stands by itself, as long as a slow reader might take.</summary>
    private const float StandsUnclickedSeconds = 12f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_training_the_locked_menus_say_why_the_trainers_play_as_beginners_and_the_warden_who_steps_in_is_named(
        int width,
        int height
    ) =>
        inTraining(
            "training-funnel",
            width,
            height,
            player =>
            {
                var server = player.Stage.Server;
                player.WaitUntilShown("Linnet");
                player.AssertTheBubblesFitTheirLines();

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
                    player.WaitForTrainingToSettle();
                    player.StartTrainingMatch();
                    var game = (Guid)MatchContext.CurrentGameID;
                    Assert.Equal(
                        ChallengeDifficulties.Ordered[0],
                        server.Change(() => server.Service<MatchList>().Find(game)!.Options[GameOptionKeys.Difficulty])
                    );
                    player.WinTrainingMatch();
                }

                // With the run beaten the warden steps in beside the deck, under a name of their own, and the menus stay locked
                // until the first pack is open.
                player.WaitForTrainingToSettle();
                player.WaitUntilShown(L.LT("training.warden")!);
                Assert.All(World.FindComponents<OpenMenuBehaviour>(), menu => Assert.False(menu.GetComponent<ImageButton>()!.IsEnabled));
                player.Wait(0.5f);
                player.Screenshot("warden-at-the-end");
            }
        );

    /// <summary>
    /// A game lost to the last trainer leaves the player in training, the menus still locked, with that trainer to play again: beaten
    /// then, she leads on to the first pack.
    /// </summary>
    [Fact]
    public void A_player_who_loses_to_the_last_trainer_plays_her_again_and_then_goes_on_to_the_first_pack() =>
        Journey.Play(
            player =>
            {
                player.ComeBackToTraining("Wren", won: TrainingScene.MatchCount - 1);
                player.WaitUntilShown("Nettle");
                player.StartTrainingMatch();
                player.PlayerConcedes();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
                var opponents = World.FindComponent<TrainingSceneProvider>()!.Provider!.Data!.GetOne<PvEOpponentsData>();
                Assert.Equal(FunnelState.Training, NUXManager.Find().CurrentFunnelState);
                Assert.Equal(TrainingScene.MatchCount - 1, opponents.SelectedOpponentIndex);
                Assert.Equal(PvEOpponent.OpponentStatus.Available, opponents.SelectedOpponent!.Status);
                Assert.False(opponents.UserShouldTransition);
                player.WaitUntilShown(L.LT("tutorial.nux.training.firstloss")!);
                player.Wait(1f);
                player.Screenshot("lost-to-the-last");

                player.StartTrainingMatch();
                player.WinTrainingMatch();
                player.WaitForTrainingToSettle();
                player.WaitUntilShown(L.LT("training.openpack")!);
                player.Click("PlayTraining");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 60f);
            },
            new JourneyOptions { ScreenFolder = "training-lost-last" }
        );

    [Fact]
    public void A_locked_menu_clicked_says_why_and_takes_the_words_down_once_the_pointer_leaves() =>
        inTraining(
            "training-locked-click",
            1280,
            720,
            player =>
            {
                player.WaitUntilShown("Linnet");
                var locked = L.LT(NavigationBuilders.LockedReason)!;
                player.Click(Target.Inside("nav.play", "ClosedReason"));
                player.WaitUntilShown(locked);

                // Left for the door, the reason must not stay over the dialog that the door opens.
                player.Click("Leave");
                player.WaitUntilShown(L.LT("quit.title")!);
                player.WaitUntil(() => !player.Sees(locked));
                player.Wait(0.5f);
                player.Screenshot("door-after-locked-click");
            }
        );

    [Fact]
    public void With_tooltips_turned_off_a_locked_menu_clicked_still_says_why() =>
        inTraining(
            "training-locked-no-tooltips",
            1280,
            720,
            player =>
            {
                player.WaitUntilShown("Linnet");
                player.Click("Options");
                player.Click("Show tooltips");
                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                Assert.False(GamePrefs.TooltipHints.Value);

                // The pointer resting on the lock shows nothing now, but a click asks, and is answered.
                var locked = L.LT(NavigationBuilders.LockedReason)!;
                player.Hover(Target.Inside("nav.cards", "ClosedReason"));
                player.Wait(1f);
                Assert.False(player.Sees(locked), "A tooltip showed although the player turned tooltips off.");
                player.Click(Target.Inside("nav.play", "ClosedReason"));
                player.WaitUntilShown(locked);
                player.Wait(0.5f);
                player.Screenshot("locked-click-without-tooltips");

                player.Hover("Help");
                player.WaitUntil(() => !player.Sees(locked));
            }
        );

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Coming_back_to_training_the_trainer_welcomes_the_player_the_note_tells_of_training_and_both_ways_out_ask_alike(
        int width,
        int height
    ) =>
        inTraining(
            "training-back",
            width,
            height,
            player =>
            {
                // The trainer of the next match greets the player in their own bubble, beside them.
                var welcome = L.LT("tutorial.nux.training.reentry")!;
                player.WaitUntilShown(welcome);
                Assert.Contains(Target.Inside("Trainer", welcome).Candidates(), Sight.IsShown);
                Assert.DoesNotContain(Target.Inside("Guide", welcome).Candidates(), Sight.IsShown);
                player.Wait(1.5f);
                player.Screenshot("welcome-back");
                // A lone speaker's bubble leaves no wide empty stage beside it, and the stage keeps its pieces apart.
                Assert.Equal(["Trainer"], player.AssertTheBubblesStandBetweenTheFigures().Keys);
                player.AssertTheTrainingStageIsComposed();

                player.Click("Help");
                player.WaitUntilShown("HelpNote");
                player.Wait(0.5f);
                Assert.True(player.Sees(L.LT(GlobalNavHelpButtonControl.TrainingTooltip)!));
                player.Screenshot("help-note");
                player.Press(Key.Escape);
                player.WaitUntilGone("HelpNote");
                player.Wait(1f);
                player.Screenshot("help-note-closed-by-escape");
                Assert.False(player.Sees(L.LT("quit.title")!), "Escape that closed the note also asked to leave.");

                player.Click("Leave");
                player.WaitUntilShown(L.LT("quit.title")!);
                player.Wait(0.5f);
                var byTheDoor = ShownQuestion();
                player.Screenshot("leave-by-the-door");
                player.Press(Key.Escape);
                player.WaitUntilGone(L.LT("quit.title")!);
                player.Wait(1f);
                Assert.False(player.Sees(L.LT("quit.title")!), "Escape that closed the door's question asked again.");

                player.Press(Key.Escape);
                player.WaitUntilShown(L.LT("quit.title")!);
                player.Wait(0.5f);
                Assert.Equal(byTheDoor, ShownQuestion());
                player.Screenshot("leave-by-escape");
                player.Press(Key.Escape);
                player.WaitUntilGone(L.LT("quit.title")!);
                player.Wait(1f);
                Assert.False(player.Sees(L.LT("quit.title")!), "Escape that cancelled the question asked it again.");

                player.StartTrainingMatch();
                player.Press(Key.Escape);
                player.WaitUntilShown("OptionsMenu");
                player.Wait(0.5f);
                // Before the first pack a training match cannot be left by conceding, and the options offer no way out of the game.
                Assert.False(World.FindComponent<QuitMatchButton>()!.GetComponent<ImageButton>()!.IsEnabled);
                Assert.False(player.Sees(L.LT("options.exit")!));
                Assert.True(player.Sees(L.LT("options.concede.locked")!), "The greyed concede does not say why.");
                player.Screenshot("options-in-training-match");
                player.Click("Cancel");
                player.WaitUntilGone("OptionsMenu");

                // Back from the match the guide has a word on the next trainer, in the bubble on the guide's side.
                player.WinTrainingMatch();
                player.WaitForTrainingToSettle();
                var aboutMarl = L.LT("tutorial.nux.training.instruction4")!;
                player.WaitUntilShown(aboutMarl, seconds: 60f);
                Assert.Contains(Target.Inside("Guide", aboutMarl).Candidates(), Sight.IsShown);
                player.Wait(1.5f);
                player.Screenshot("guide-speaks");
                Assert.Equal(["Guide"], player.AssertTheBubblesStandBetweenTheFigures().Keys);
                player.AssertTheTrainingStageIsComposed();
            }
        );

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_training_game_that_ends_during_the_coin_toss_leaves_no_heads_or_tails_on_the_board_after_the_banner(
        int width,
        int height
    ) =>
        inTraining(
            "training-end",
            width,
            height,
            player =>
            {
                player.StartTrainingMatch();
                player.WaitUntilShown("Heads");
                player.Screenshot("coin-toss");

                // The trainer gives up before the toss is called: the toss is over with the game.
                player.ComputerConcedes();
                var module = PlaymatProvider.Find().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, seconds: 40f);
                player.Wait(0.5f);
                player.Screenshot("banner");
                player.WaitUntil(() => module.allAnimationsComplete, seconds: 40f);
                Assert.False(player.Sees("Heads") || player.Sees("Tails"), "The call of the toss is left on the board after the banner.");
                player.Screenshot("after-the-banner");
                player.Wait(0.2f);
                player.Screenshot("leaving-the-board");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
            }
        );

    /// <summary>The size of the frame of the dialog that asks whether to leave, which grows with its text.</summary>
    private static Vector2 ShownQuestion() =>
        World.FindComponents<PopupDialogResizer>().Single(dialog => dialog.SceneObject.ActiveInHierarchy).Background.Size;
}
