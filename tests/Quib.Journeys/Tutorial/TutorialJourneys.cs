using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>A new player's first steps: the tutorial scene introduces the first trainer and leads into the first game.</summary>
public sealed class TutorialJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_new_player_is_welcomed_in_the_tutorial_scene_where_a_press_completes_the_line_being_typed(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                Assert.Equal(FunnelState.TutorialGame1, NUXManager.Find().CurrentFunnelState);

                // The first trainer steps in and starts to speak; a press shows the whole line at once.
                var line = L.LT("tutorial.nux.training.instruction1")!;
                player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().Any(label => label.IsAnimating), seconds: 20f);
                var readOn = L.LT(TutorialTexts.TapToContinue)!;
                Assert.True(player.Sees(readOn), "No hint says that a press reads on while the line is typed");
                player.Click(TutorialScene.FallthroughName);
                player.WaitForTheLine("tutorial.nux.training.instruction1");
                // The introduction goes on into the game by itself once its line is said: no hint asks for a press that does nothing.
                player.WaitUntilGone(readOn, seconds: 2f);
                player.WaitUntilShown("Juniper");
                // Tulk, who hosts the Society, stands by the welcome; the first trainer alone speaks in it.
                Assert.DoesNotContain(Target.Inside("Host", "Bubble").Candidates(), Sight.IsShown);
                player.Wait(0.5f);
                player.Screenshot("welcome");
                player.AssertTheBubblesFitTheirLines();

                // The stage is composed around the one who speaks: no stretch of empty stage as wide as the trainer's bubble lies
                // between it and Tulk.
                Assert.Equal(["Trainer"], player.AssertTheBubblesStandBetweenTheFigures().Keys);
            },
            new JourneyOptions { ScreenFolder = $"tutorial-welcome-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Left alone, the welcome types its line to the end and lets it stand a moment before the first game opens by itself: the game never
    /// takes the screen while the trainer is still speaking.
    /// </summary>
    [Fact]
    public void Left_alone_the_welcome_says_its_whole_line_before_the_first_game_opens() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                var line = L.LT("tutorial.nux.training.instruction1")!;
                bool whole() => World.FindComponents<FTPAnimatedText>().Any(label => label.Text == line && !label.IsAnimating);
                float? said = null;
                player.WaitUntil(
                    () =>
                    {
                        if (SceneLoader.ActiveScene != SceneNames.Tutorial)
                            return true;
                        if (said is null && whole())
                        {
                            said = Clock.Time;
                            player.Screenshot("welcome-said");
                        }
                        return false;
                    },
                    seconds: 90f
                );
                Assert.True(said is not null, "The first game opened before the welcome's line was whole");
                Assert.True(Clock.Time - said >= 2f, $"The first game opened {Clock.Time - said:0.0} s after the line was whole");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
            },
            new JourneyOptions { ScreenFolder = "tutorial-welcome-alone-1920x1080" }.Sized(1920, 1080)
        );

    /// <summary>
    /// In Russian, at the smallest window, the trainers of both guided games speak of the cards' creatures as the cards and the coach
    /// do, and each line stands whole in its bubble at its own size.
    /// </summary>
    [Fact]
    public void In_Russian_both_guided_games_trainers_say_their_lines_whole_in_their_bubbles_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer(inRussian: true);
                player.WaitForTheLine("tutorial.nux.training.instruction1");
                player.WaitUntilShown(L.LT("ai.name.juniper")!);
                player.AssertTheBubblesFitTheirLines();
                player.Screenshot("juniper-ru");

                player.EnterTheTutorialGame();
                player.ComputerConcedes();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                player.WaitForTheTutorialScene();
                player.WaitForTheLine("tutorial.nux.training.instruction2");
                player.WaitUntilShown(L.LT("ai.name.kestrel")!);
                player.AssertTheBubblesFitTheirLines();
                player.Screenshot("kestrel-ru");
            },
            new JourneyOptions { ScreenFolder = "tutorial-trainers-ru_RU-1024x768", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    [Fact]
    public void The_first_tutorial_game_points_at_the_cards_to_play_refuses_others_and_waits_for_a_press_on_its_notes() =>
        Journey.Play(
            player =>
            {
                player.StartTheFirstGuidedGame();

                // The set-up: a note at the bottom of the board, and an arrow on the starter to pick.
                player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
                Assert.NotEmpty(NuxProvider.Find().Doinkers);
                player.Wait(1f);
                // The note stands clear of the question that it explains.
                var question = RayUtil.WidgetScreenRect(World.FindComponent<JuxPromptListener>()!.label.Transform.Parent!);
                var note = NuxProvider.Find().dialogTextArea.Transform;
                while (note.SceneObject.Name != "Note")
                    note = note.Parent!;
                Assert.False(
                    ScreenRect.Intersects(question, RayUtil.WidgetScreenRect(note)),
                    "The coach's note covers the match's question"
                );
                player.Screenshot("first-game-active");
                player.PickTheStarter();
                // Once the starter lies on the active spot, its note and arrow go, before the opponent moves.
                player.WaitUntilGone(TutorialGameSteps.Note("active"));
                player.WaitUntil(() => NuxProvider.Find().Doinkers.Count == 0);
                player.Screenshot("first-game-picked");

                // The first own turn begins with a note that waits for a press; then the coach leads to an energy card.
                player.ReadOn("welcome");
                // The opponent greets the player in their chat bubble.
                player.WaitUntilShown(TutorialGameSteps.Note("banter"), seconds: 30f);
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 30f);
                var energy = player.LedCard(ActionKind.AttachEnergy);
                player.Wait(1f);
                Assert.Equal(2, NuxProvider.Find().Doinkers.Count);
                // The lesson is read at the player's own pace: no countdown runs while the coach speaks.
                Assert.False(PlaymatProvider.Find().idleTimer.running);
                player.Screenshot("first-game");

                // Another card of the hand is refused with a note that goes by itself, and gives the lesson's note back.
                var entities = PlaymatProvider.Find().model!.matchEntities!;
                var other = entities.Player1Zones.Hand!.Children.First(card => card.EntityID != energy && !EntityUtil.IsEnergy(card));
                player.Click(Playmat.MatchSteps.Card(other.EntityID));
                player.WaitUntilShown(TutorialGameSteps.Note("wrongcard"));
                player.Wait(NuxProvider.FailFeedbackSeconds + 0.5f);
                player.WaitUntilGone(TutorialGameSteps.Note("wrongcard"));
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 2f);

                // The led card goes onto the active creature, and the coach moves on.
                player.Drag(Playmat.MatchSteps.Card(energy), PlaymatProvider.Find().activeTransform.SceneObject);
                player.WaitUntil(
                    () => player.Sees(TutorialGameSteps.Note("attack")) || player.Sees(TutorialGameSteps.Note("endturn.now")),
                    seconds: 30f
                );
                var active = ChoiceSteps.Active(PlaymatProvider.Find().model!.matchEntities!);
                if (player.Sees(TutorialGameSteps.Note("attack")))
                {
                    // The attack menu of the active creature opens with an arrow beside the attack to use.
                    var attack = player.LedAttack();
                    // The pointer rests where the energy was let go: the creature does not pop out over itself, and a click opens the menu.
                    player.Wait(2.5f);
                    Assert.False(JuxCardMozzer.IsMozzing());
                    player.Screenshot("first-game-after-energy");
                    // Ending the turn first is refused with a word, as in the energy lesson: the attack is what ends it.
                    player.Click("NextButton");
                    player.WaitUntilShown(TutorialGameSteps.Note("endturn.attack"));
                    player.Wait(0.5f);
                    player.Screenshot("first-game-end-turn-refused");
                    Assert.False(player.Sees(L.LT(ChoiceTexts.EndTurnWarningTitle)!));
                    player.Click(Playmat.MatchSteps.Card(active.EntityID));
                    player.WaitUntil(() => NuxProvider.Find().abilityDoinker is not null, seconds: 20f);
                    player.Wait(0.5f);
                    player.Screenshot("first-game-attack");
                    player.Click(attack);
                }
                else
                    player.Click("NextButton");

                // The next own turn waits until the player has looked closely at the active creature and put it down again.
                player.AnswerUntil(() => player.Sees(TutorialGameSteps.Note("zoom")));
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Wait(2f);
                Assert.False(player.Sees(TutorialGameSteps.Note("energy")) || player.Sees(TutorialGameSteps.Note("attack")));
                // One arrow points at the card to look at.
                var looked = ChoiceSteps.Active(PlaymatProvider.Find().model!.matchEntities!);
                Assert.Equal([looked], NuxProvider.Find().Doinkers.Select(arrow => arrow.entity));
                player.Screenshot("first-game-zoom");
                player.Click(
                    Playmat.MatchSteps.Card(ChoiceSteps.Active(PlaymatProvider.Find().model!.matchEntities!).EntityID),
                    MouseButton.Right
                );
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                // The note gives way to the zoomed card, whose name and hit points it would cover, and comes back when it closes.
                Assert.False(player.Sees(TutorialGameSteps.Note("zoom")));
                player.Screenshot("first-game-zoomed");
                player.Click("ZoomShield");
                player.WaitUntil(
                    () => player.Sees(TutorialGameSteps.Note("energy")) || player.Sees(TutorialGameSteps.Note("attack")),
                    seconds: 30f
                );
                // So does it to the game log, whose title it would cover.
                var asking = TutorialGameSteps.Note(player.Sees(TutorialGameSteps.Note("energy")) ? "energy" : "attack");
                player.Click("OpenGameLog");
                player.WaitUntil(() => !player.Sees(asking));
                player.Screenshot("first-game-log");
                player.Click("CloseGameLog");
                player.WaitUntil(() => player.Sees(asking));

                // A won first game leads back to the tutorial scene, where the second game's trainer introduces it.
                player.ComputerConcedes();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
                player.WaitForTheTutorialScene();
                Assert.Equal(FunnelState.TutorialGame2Intro, NUXManager.Find().CurrentFunnelState);
                player.WaitForTheLine("tutorial.nux.training.instruction2");
                player.WaitUntilShown("Kestrel");
                player.WaitUntilShown(L.LT(TutorialTexts.Play)!);
                player.Wait(0.5f);
                player.Screenshot("second-intro");
                // Play is the scene's only way on, so Return presses it.
                player.Press(Key.Return);
                player.WaitForTheTutorialGame();
            },
            TutorialScreens
        );

    /// <summary>
    /// While the coach asks for the attack, no card of the hand glows as playable, since each is refused with a word, as a trainer
    /// clicked there is; in both languages, at the smallest and a large window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1920, 1080, true)]
    public void No_card_of_the_hand_glows_while_the_coach_asks_for_the_attack_and_refuses_them(int width, int height, bool russian) =>
        Journey.Play(
            player =>
            {
                player.StartTheFirstGuidedGame(inRussian: russian);
                player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
                player.PickTheStarter();
                player.ReadOn("welcome");
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 30f);
                var hinter = World.FindComponent<JuxHinter>()!;
                var hand = PlaymatProvider.Find().model!.matchEntities!.Player1Zones.Hand!;
                var energy = player.LedCard(ActionKind.AttachEnergy);
                player.Wait(1f);
                Assert.Equal([energy], hand.Children.Where(card => hinter.IsHinted(card.Composition!)).Select(card => card.EntityID));

                player.Drag(Playmat.MatchSteps.Card(energy), PlaymatProvider.Find().activeTransform.SceneObject);
                player.WaitUntilShown(TutorialGameSteps.Note("attack"), seconds: 30f);
                player.Wait(1f);
                // The game itself would take the trainer now: only the lesson keeps it back.
                var led = player.LedCard(ActionKind.PlayTrainer);
                var trainer = hand.Children.Single(card => card.EntityID == led);
                Assert.Empty(hand.Children.Where(card => hinter.IsHinted(card.Composition!)).Select(PrintedCards.Name));
                player.Screenshot($"attack-{width}x{height}{(russian ? "-ru" : "")}");

                player.Click(Playmat.MatchSteps.Card(trainer.EntityID));
                player.WaitUntilShown(TutorialGameSteps.Note("wrongcard.attack"));
                Assert.True(EntityUtil.IsHand(trainer.Parent));
                player.Wait(0.5f);
                player.Screenshot($"trainer-refused-{width}x{height}{(russian ? "-ru" : "")}");
            },
            (TutorialScreens with { ScreenFolder = "tutorial-attack-glow" }).Sized(width, height) with
            {
                Variant = $"{width}x{height}{(russian ? "-ru" : "")}",
            }
        );

    /// <summary>
    /// While the coach asks for the attack, the arrow at the active creature fades as the creature is lifted for its menu, where the
    /// menu's own arrow leads, and stands at the creature again once the menu is put away without an attack.
    /// </summary>
    [Fact]
    public void The_arrow_at_the_attacker_comes_back_when_its_menu_is_put_away_without_an_attack() =>
        Journey.Play(
            player =>
            {
                player.StartTheFirstGuidedGame();
                player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
                player.PickTheStarter();
                player.ReadOn("welcome");
                player.WaitUntilShown(TutorialGameSteps.Note("energy"), seconds: 30f);
                var provider = PlaymatProvider.Find();
                player.Drag(Playmat.MatchSteps.Card(player.LedCard(ActionKind.AttachEnergy)), provider.activeTransform.SceneObject);
                player.WaitUntilShown(TutorialGameSteps.Note("attack"), seconds: 30f);
                var active = ChoiceSteps.Active(provider.model!.matchEntities!);
                var nux = NuxProvider.Find();
                bool Pointed() => nux.Doinkers.Any(arrow => arrow.entity == active && arrow.Shown);
                player.WaitUntil(Pointed, seconds: 10f);

                player.Click(Playmat.MatchSteps.Card(active.EntityID));
                player.WaitUntil(() => nux.abilityDoinker is not null, seconds: 20f);
                player.WaitUntil(() => !Pointed(), seconds: 5f);
                player.Wait(0.5f);
                player.Screenshot("attack-menu-open");

                player.Press(Key.Escape);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null && TurnSteps.IsStill(), seconds: 10f);
                player.WaitUntil(Pointed, seconds: 5f);
                Assert.True(player.Sees(TutorialGameSteps.Note("attack")));
                player.Wait(0.5f);
                player.Screenshot("attack-menu-put-away");
            },
            TutorialScreens with
            {
                ScreenFolder = "tutorial-attack-arrow",
            }
        );

    [Fact]
    public void Tulks_tip_on_the_landing_page_changes_every_ten_seconds() =>
        Journey.Play(
            player =>
            {
                player.SignIn();
                var tip = World.FindComponent<LandingTrainerTip>()!;
                player.WaitUntil(() => tip.label.Text is { Length: > 0 });
                var first = tip.label.Text!;
                player.WaitUntilShown(first);
                player.Wait(0.5f);
                player.Screenshot("landing-tip");
                player.Wait(tip.tipDelay + tip.animTime);
                Assert.NotEqual(first, tip.label.Text);
                player.WaitUntilShown(tip.label.Text!);
            },
            TutorialScreens
        );
}
