using jux.challenge;
using Quib.Content.Tests.Building;
using static Quib.Journeys.Versus.VersusSteps;
using League = jux.play.LeagueTypes.League;

namespace Quib.Journeys.Versus;

/// <summary>
/// The versus intro before a game against a trainer of the challenge, set up here as the challenge's screen would: the trainer's
/// lines are typed out in a bubble, and a tap completes the line being typed.
/// </summary>
public sealed class TrainerIntroJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_trainers_lines_are_typed_out_in_a_bubble_and_a_tap_completes_the_one_being_typed(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitUntil(() => PlayScreenModel.Find() is not null);
                var model = PlayScreenModel.Find()!;
                var gold = model.LeagueScenarios[League.Gold];
                var first = model.TrainerAt(gold, 0);
                (model.SelectedLeague, model.SelectedLeagueScenario, model.SelectedOpponentScenario) = (League.Gold, gold, first);
                // The challenge's screen has the player choose a ready-made deck to bring.
                var brought = DeckModel.Decks.First(deck => deck.IsThemeDeck());
                model.SelectedTCDeck = brought;
                var me = UserModel.User()!.AccountID!;
                Finder
                    .FindOrThrow<FHWDataManager>()
                    .Add(
                        new MatchSetupModel
                        {
                            TrainerChallenge = true,
                            AiOpponent = true,
                            OpponentKind = MatchSetupTypes.Opponent.PvE,
                            Trainer = new TrainerOpponent(gold, first),
                            PlayerAccount = me,
                            MatchInfo = new MatchInfo(
                                new GameID(Guid.NewGuid()),
                                [me, new AccountID(Guid.NewGuid())],
                                [],
                                jux.decks.DeckDefinitions.DeckType.ThemeDeck,
                                GameType.TrainerChallenge
                            ),
                        }
                    );

                player.Open(SceneNames.VersusScreen);
                var bubble = World.FindComponent<VersusSpeechBubble>()!;
                player.WaitUntil(() => bubble.label.IsAnimating);
                player.Wait(0.5f);
                player.Screenshot("intro-trainer-typing");
                Assert.True(bubble.label.Text!.Length < bubble.currentText.Length);

                // The trainer's picture is in place while the trainer talks, and its placeholder and loading bar have gone.
                var trainer = World.FindComponents<VersusAvatarView>().Single(view => !view.isPlayer).progressWatcher;
                player.WaitUntil(() =>
                    trainer.avatarImageInfo?.IsReadyToDisplay() == true
                    && trainer.bodyTexture.Texture is not null
                    && trainer.bodyTexture.Color.A > 0.99f
                );
                Assert.True(trainer.placeholderTexture.Color.A < 0.01f);
                Assert.True(trainer.panel!.Alpha < 0.05f || !trainer.Enabled);

                // The bubble's tail points at the trainer who speaks.
                Assert.Contains(Target.Inside("SpeechBubble", "Tail").Candidates(), Sight.IsShown);
                player.Click("Tap");
                Assert.Equal(
                    ("So you are the new naturalist. Let us see what you have collected, Wren.", false),
                    (bubble.label.Text, bubble.label.IsAnimating)
                );
                player.Screenshot("intro-trainer");
                AssertSideRulesStandOut();
                AssertSideRulesCentredUnderTheNames();
                // The player's side tells how far the deck has come in unlocking its cards.
                player.WaitForText(L.LT(VersusTexts.DeckUnlocks)!);
                player.WaitForText(DisplayTCDeckProgress.progressText(brought.Unlocks(), brought.MaxUnlocks()));

                player.WaitUntil(() => bubble.speechCount == 1 && bubble.label.IsAnimating, seconds: 10f);
                player.WaitUntil(() => bubble.hasFinished, seconds: 20f);
                player.WaitForText("My meadow Vexlings have never lost a spring.");
            },
            new JourneyOptions { ScreenFolder = $"versus-intro-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// The rule under each name stands out from the backdrop just above it, in its side's colour: red for the opponent, blue for the
    /// player, clear of the ferns' greens.
    /// </summary>
    private static void AssertSideRulesStandOut()
    {
        var screen = Screen.Capture();
        foreach (var side in new[] { "Opponent", "Player" })
        {
            var rule = Target.Inside(side, VersusIntroScene.SideRuleName).Candidates().Single(Sight.IsShown);
            var box = RayUtil.WidgetScreenRect(rule.Transform);
            var (x, y) = ((int)box.Center.X, (int)box.Center.Y);
            var (drawn, backdrop) = (screen.GetPixel(x, y), screen.GetPixel(x, (int)(box.YMax + Space.Small)));
            var apart = new[] { drawn.R - backdrop.R, drawn.G - backdrop.G, drawn.B - backdrop.B }.Max(Math.Abs);
            Assert.True(apart > 60, $"the {side.ToLowerInvariant()}'s rule is {drawn} over a backdrop of {backdrop}");
            var leaning = side == "Player" ? drawn.B - drawn.R : drawn.R - drawn.B;
            Assert.True(leaning > 30, $"the {side.ToLowerInvariant()}'s rule takes its side's colour, not {drawn}");
        }
        screen.DestroyNow();
    }

    /// <summary>
    /// The rule under each name stands in the middle of the name as drawn: the name's lettering reaches as far to the left of the
    /// rule's middle as to its right, within a pixel or two.
    /// </summary>
    private static void AssertSideRulesCentredUnderTheNames()
    {
        var screen = Screen.Capture();
        foreach (var side in new[] { "Opponent", "Player" })
        {
            var rule = RayUtil.WidgetScreenRect(
                Target.Inside(side, VersusIntroScene.SideRuleName).Candidates().Single(Sight.IsShown).Transform
            );
            var name = RayUtil.WidgetScreenRect(Target.Inside(side, "Name").Candidates().Single(Sight.IsShown).Transform);
            // The lettering is the light text's colour; the ground behind it is dark.
            var lit = new List<int>();
            for (var y = (int)name.YMin; y < (int)name.YMax; y++)
            {
                for (var x = (int)name.XMin; x < (int)name.XMax; x++)
                {
                    var pixel = screen.GetPixel(x, y);
                    if (pixel.R > 200 && pixel.G > 200 && pixel.B > 180)
                        lit.Add(x);
                }
            }
            Assert.NotEmpty(lit);
            var lettering = (lit.Min() + lit.Max() + 1) / 2f;
            Assert.True(
                MathF.Abs(lettering - rule.Center.X) <= 2f,
                $"the {side.ToLowerInvariant()}'s name is drawn about {lettering}, its rule about {rule.Center.X}"
            );
        }
        screen.DestroyNow();
    }

    /// <summary>
    /// A computer met in practice stands on the versus intro in its own looks, which the match names: Hazel and Juniper, once both
    /// in the default trainer's coat and hat, each wear their own.
    /// </summary>
    [Theory]
    [InlineData("hazel", 1024, 768)]
    [InlineData("juniper", 1024, 768)]
    [InlineData("hazel", 1280, 720)]
    [InlineData("juniper", 1280, 720)]
    [InlineData("hazel", 1920, 1080)]
    [InlineData("juniper", 1920, 1080)]
    public void A_computer_met_in_practice_wears_its_own_looks_on_the_intro(string trainer, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var me = UserModel.User()!.AccountID!;
                var computer = new AccountID(Guid.NewGuid());
                var name = OpponentNames.ByKey[OpponentNames.KeyPrefix + trainer];
                // As the server names it: the computer's own name, which says that the computer plays it.
                var match = new MatchInfo(
                    new GameID(Guid.NewGuid()),
                    [me, computer],
                    new()
                    {
                        [GameOptionKeys.TrainerName] = OpponentNames.KeyPrefix + trainer,
                        [string.Format(GameOptionKeys.AvatarNamePattern, computer)] = $"{name} (computer)",
                    },
                    jux.decks.DeckDefinitions.DeckType.ThemeDeck,
                    GameType.PracticeGame
                );
                Finder
                    .FindOrThrow<FHWDataManager>()
                    .Add(
                        new MatchSetupModel
                        {
                            Practice = true,
                            AiOpponent = true,
                            OpponentKind = MatchSetupTypes.Opponent.PvE,
                            PlayerAccount = me,
                            MatchInfo = match,
                            OpponentExtras = new PlayerGameExtras(computer, match),
                        }
                    );

                player.Open(SceneNames.VersusScreen);
                var opponent = World.FindComponents<VersusAvatarView>().Single(view => !view.isPlayer).progressWatcher;
                player.WaitUntil(() => opponent.avatarImageInfo?.IsReadyToDisplay() == true && opponent.bodyTexture.Color.A > 0.99f);
                var own = Resources.Load<Texture>(string.Format(ArtNames.TrainerFullBodyPattern, ArtNames.TrainerPicture(trainer)));
                Assert.NotNull(own);
                Assert.Same(own, opponent.bodyTexture.Texture);
                // The board's corner shows the computer by the portrait held beside the intro's figure: the figure's own face.
                var portrait = Finder.FindOrThrow<AvatarImageManager>().activeOpponentPortrait.Texture!;
                var alike = headAlike(portrait, own!);
                Assert.True(alike > 0.85f, $"the board's portrait of {trainer} is another face than the intro's: {alike:P0} alike");
                // The intro stands a few seconds once both pictures are in, before the board; the curtain of the load has lifted by then.
                player.WaitUntilGone(L.LT(CommonTexts.Loading)!);
                player.WaitUntilShown($"{name} (computer)");
                player.Wait(1f);
                player.Screenshot($"practice-{trainer}-{width}x{height}");
            },
            VersusScreens.Sized(width, height) with
            {
                Variant = $"{trainer}-{width}x{height}",
            }
        );

    /// <summary>The share of the portrait's pixels inside its ring that show the figure's own head and shoulders.</summary>
    private static float headAlike(Texture portrait, Texture figure)
    {
        // Textures lie bottom row first; the comparison reads top row first.
        TrainerFaces.Pixels topFirst(Texture texture) =>
            (x, y) =>
            {
                var pixel = texture.GetPixel(x, texture.Height - 1 - y);
                return (pixel.R, pixel.G, pixel.B, pixel.A);
            };
        var (compared, alike) = TrainerFaces.Compare(topFirst(portrait), portrait.Width, topFirst(figure), figure.Width, figure.Height);
        return compared == 0 ? 0f : (float)alike / compared;
    }
}
