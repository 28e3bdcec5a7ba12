/*
 * Plays what follows a finished match without playing a match: the tests hand made-up rewards,
 * quests or flags to an end-of-game animation, let it run, check what stands on the screen and
 * take gallery pictures. The usual path is to sign in, hide the landing page, load a template into
 * a gallery page, fill its controller, call Play, and wait on its state or on words seen until
 * IsEnded. Data goes in before Play, since the animation shows what it was given. The helpers at
 * the end build the mystery boxes, quests and wheel options, and the tests share no changing
 * fields.
 */
using System.Globalization;
using jux.playmat;
using jux.quests;
using static Quib.Journeys.Playmat.MatchSteps;
using Locale = fhw.core.localization.TextLocalization.Locale;

namespace Quib.Journeys.Gallery;

/// <summary>The end-of-game pieces that only some games reach, played on a page of their own.</summary>
public sealed class EndOfGameGallery
{
    /// <summary>
    /// Goes in as the amount of a stars reward, so it is the star that the animation fills as newly
    /// earned.
    /// </summary>
    private const int EarnedStar = 3;

    /// <summary>More than a reward of the game's rewards stood in view before it was held long enough to be read.</summary>
    private const float ReadingSeconds = 1.5f;

    /// <summary>
    /// Drives the trainer challenge results by hand through Init and Play, and follows them by the
    /// controller's own pause flag instead of by a fixed time.
    /// </summary>
    [Fact]
    public void A_won_trainer_challenge_shows_the_stars_held_and_fills_the_one_earned() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            World.Find(SceneNames.LandingPage)!.SetActive(false);
            // The setup model marks the match as a trainer challenge and is in the data manager
            // before the template is loaded, so the results can find it from their first step on.
            Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel { TrainerChallenge = true });
            var page = player.OpenGallery(
                "Trainer challenge",
                () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.TrainerChallengeScoreAimation_Template))!.Instantiate()
            );
            var results = page.GetComponentInChildren<EOGAnimationController_TCResults>()!;
            // The message has to be set before Init, because the stars earned reach the controller
            // only through its reward list.
            results.gameCompletedMessage = new GameCompletedMessage
            {
                RewardList =
                [
                    new()
                    {
                        Name = "Stars",
                        RewardType = EndOfGameWire.TrainerChallengeStars,
                        RewardAmount = EarnedStar,
                    },
                ],
            };
            results.Init();
            results.Play();

            // Both waits are needed. The flag is also false before the pause begins, so waiting
            // only for it to be false could pass at once and take the picture before the star is
            // filled.
            player.WaitUntil(() => results.pausedForStarAnimation);
            player.WaitUntil(() => !results.pausedForStarAnimation);
            player.Wait(0.2f);
            player.GalleryShot("trainer-challenge-stars");
            player.WaitUntil(() => results.IsEnded, seconds: 10f);
        });

    /// <summary>
    /// Runs once for each language. The name is the ending expected of the movie's name, and it
    /// also marks the picture and the journey's variant, so the two runs don't write to one picture
    /// name.
    /// </summary>
    [Theory]
    [InlineData(Locale.en_US, "en_US")]
    [InlineData(Locale.ru_RU, "ru_RU")]
    public void The_victory_movie_plays_in_the_players_language_and_then_leaves_the_screen(Locale locale, string name) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                // The language is set after signing in and before the movie's template is
                // instantiated, so the movie is chosen with the new language already in force.
                TextLocalization.CurrentLocale = locale;
                var root = Templates.Load(EndOfGameTemplates.VictoryMovie)!.Instantiate();
                var movie = root.GetComponentInChildren<WinPlayMovie>()!;
                var video = root.GetComponentInChildren<Quib.Engine.Video.VideoPlayer>()!;
                var camera = root.GetComponentInChildren<Camera>()!;
                // Waiting for a playing time past 1.6 seconds, not just for IsPlaying, proves that
                // the movie moves on and gives a picture from within it instead of its first
                // frame.
                player.WaitUntil(() => video.IsPlaying && video.Time > 1.6f);
                // The movie of the player's language is the one that plays, with the win's sound.
                Assert.EndsWith(name, movie.Movie!.Name);
                Assert.Contains(Sounds.Playing, sound => sound.Id == movie.introAudioClip);
                player.GalleryShot($"victory-movie-{name}");

                // After its delay the movie and its camera leave the screen.
                player.WaitUntil(() => !movie.SceneObject.ActiveSelf, seconds: movie.SceneLoadDelay + 2f);
                // The camera is a scene object apart from the movie's, so it is checked by itself:
                // a camera left active would go on drawing after the movie has gone.
                Assert.False(camera.SceneObject.ActiveSelf);
                Assert.False(video.IsPlaying);
            },
            new JourneyOptions { Variant = name }
        );

    /// <summary>
    /// A button's icon stands beside its word, the two together in the middle of the button: across its middle, the ink starts as far
    /// from the left edge as it ends from the right one.
    /// </summary>
    private static void assertCaptionCentred(string button)
    {
        // The rectangle is in screen pixels, as is the capture, so the two can be compared
        // directly. The button must be on screen, since a missing one fails here.
        var box = RayUtil.WidgetScreenRect(World.Find(button)!.Transform);
        var screen = Screen.Capture();
        var y = (int)box.Center.Y;
        // Walks one row of pixels from left to right, leaving out 4 at either end so that the
        // button's edge doesn't count as ink. A pixel is ink when red and green are both below
        // 120; blue is not looked at. ToList reads the pixels now, while the capture still exists,
        // and keeps them in rising order.
        var inked = Enumerable
            .Range((int)box.XMin + 4, (int)box.Width - 8)
            .Where(x => screen.GetPixel(x, y) is { R: < 120, G: < 120 })
            .ToList();
        // The capture is released before the assertions, so a failing one doesn't leave it behind.
        screen.DestroyNow();
        // With no ink there would be no first or last pixel to measure from, so an empty row fails
        // here with a clear reason.
        Assert.NotEmpty(inked);
        // For a button from 100 to 300 with ink from 150 to 246, left is 50 and right is 54. The
        // difference of 4 is within the 12 allowed, which amounts to a caption at most 6 pixels
        // off the middle.
        var (left, right) = (inked[0] - box.XMin, box.XMax - inked[^1]);
        Assert.True(
            MathF.Abs(left - right) < 12f,
            $"the caption of {button} {box} stands {left} from its left edge and {right} from its right"
        );
    }

    /// <summary>
    /// Steps the end-of-game command by hand to the notice of the first completed quest, then
    /// follows its button out of the match to the landing page.
    /// </summary>
    [Fact]
    public void The_first_completed_quest_is_told_once_before_the_match_is_left() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            var end = new EndGameCommand(new GameCompletedMessage());
            // One step starts the command, as nothing else runs it here. The quest manager's flag
            // is raised after that and before ShowGameDetails, which is the call that has to find
            // it raised.
            end.MoveNext();
            Finder.FindOrThrow<jux.quests.QuestManager>().ShowFirstQuestCompleteMessaging = true;

            end.ShowGameDetails();
            player.WaitUntilShown("Your first quest is done");
            player.Wait(0.5f);
            player.GalleryShot("first-quest");
            // The flag is down while the notice still stands, so a second look at it would not
            // bring the notice up again.
            Assert.False(Finder.FindOrThrow<jux.quests.QuestManager>().ShowFirstQuestCompleteMessaging);
            assertCaptionCentred("Confirm");

            // The button promises no quest board: it leaves the match as Done does,
            // and the notice itself says the board tells when new quests come.
            player.Click("Continue");
            // The account setting is what remembers the notice beyond this match, so the test
            // waits for it to be stored as well as for the words to go.
            player.WaitUntil(() => GameAccountSettings.Instance[GameAccountSettings.FirstQuestCompleteMessageSeenKey].Value == 1);
            player.WaitUntilGone("Your first quest is done");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
        });

    /// <summary>
    /// Covers a wide and a narrower window. A played winner's wheel shows the notice, the turn and
    /// the prize; then a second wheel with twenty options is only set up, to check how the bonus is
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_prize_wheel_explains_itself_once_turns_to_the_won_slot_and_shows_the_prize_with_its_bonus(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                World.Find(SceneNames.LandingPage)!.SetActive(false);
                Finder.FindOrThrow<FHWDataManager>().Add(new MatchSetupModel());
                var page = player.OpenGallery(
                    "Prize wheel",
                    () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelWinnerAnimation_Template))!.Instantiate()
                );
                var wheel = page.GetComponentInChildren<EOGAnimationController_PrizeWheel>()!;
                // Index 2 is the slot to win, and the call returns the rewards that it pays.
                // WheelOptions gives that slot 20 * (2 + 1) = 60 tokens, which is the amount
                // checked below.
                var won = wheel.SetPrizeWheelRenderers([.. WheelOptions()], 2, isWinner: true);
                Assert.Equal(7, wheel.initialIndex);
                Assert.Equal(["Tokens x 60"], won.Select(option => $"{option.RewardType} x {option.RewardAmount}"));
                wheel.Play();

                // A first won spin explains the wheel before it turns: both wheels spin, and the bonus ring starts again once it has paid.
                player.WaitUntilShown(L.LT(EndOfGameTexts.WheelNoticeTitle));
                Assert.True(player.Sees(L.LT(EndOfGameTexts.WheelNoticeBody)));
                player.Wait(0.5f);
                player.GalleryShot("prize-wheel-notice");
                // The wheel waits behind the notice, so the prize can't come until OK is pressed.
                // The click is kept to the dialog so that no other button of that name is taken.
                player.Click(Target.Inside("Dialog", "OK"));

                // The prize shows once the wheel has stopped on it, and the wheel is put away a little later.
                player.WaitUntil(() => player.Sees("Your prize"), seconds: 20f);
                player.Wait(0.5f);
                player.GalleryShot("prize-wheel");
                // The pack among the prizes tells how many cards it holds; the other prizes have no such plate.
                var plates = wheel.GetComponentsInChildren<jux.cards.items.PackInfoPanel>();
                var plate = Assert.Single(plates);
                Assert.True(plate.Visible);
                // WheelOptions picks a pack of fewer than 10 cards, hence the upper end of 9.
                Assert.InRange(plate.NumberInPack.Value, 1, 9);
                // The wheel has stopped with the pack on its side, yet its plate hangs level under the pack's disc and reads across.
                var slot = plate.GetComponentInParent<EOGPrizeWheelPrizeRenderer>()!.Transform;
                // Shows first that the slot really is tilted: the sideways part of its up
                // direction, rounded to one decimal, is not zero. Without this the level plate
                // below would prove nothing.
                Assert.NotEqual(0f, MathF.Round(Vector3.Dot(slot.Up, Vector3.Right), 1));
                // An up direction of 1 in Y and 0 in X means that the plate stands upright however
                // far the slot has turned. Rounding to three decimals absorbs the small errors of
                // the rotation.
                Assert.Equal((1f, 0f), (MathF.Round(plate.Transform.Up.Y, 3), MathF.Round(plate.Transform.Up.X, 3)));
                Assert.Equal(slot.Position.X, plate.Transform.Position.X, 1f);
                // The plate's middle must lie 30 to 45 units below the slot's, measured in world
                // positions, so it hangs down the screen and not along the tilted slot.
                Assert.InRange(slot.Position.Y - plate.Transform.Position.Y, 30f, 45f);
                player.WaitUntil(() => wheel.IsEnded, seconds: 10f);

                // Twenty options turn the bonus ring on; a new account's slots have yet to pay, so the won bonus slot pays, shown first.
                var bonus = Templates
                    .Load(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelLoserAnimation_Template))!
                    .Instantiate()
                    .GetComponent<EOGAnimationController_PrizeWheel>()!;
                // The first ten entries fill the plain ring and the next ten the bonus ring, so
                // index 12 is the bonus slot that belongs to plain slot 2. ToList builds the
                // options once, and the rewards returned can then be compared with the very
                // objects handed in.
                var twenty = WheelOptions().Concat(WheelOptions()).ToList();
                var bonusWon = bonus.SetPrizeWheelRenderers(twenty, 12, isWinner: false);
                Assert.Equal((true, false), (bonus.BonusLayoutAnchor.ActiveSelf, bonus.SingleLayoutAnchor.ActiveSelf));
                // The start is 7 as it was for index 2, because 12 stands at the same place in its
                // own ring. The bonus check is to be played since this slot has not paid before.
                Assert.Equal((7, true), (bonus.initialIndex, bonus.shouldPlayBonusRewardCheck));
                // The order matters: the bonus reward comes first, then the plain one.
                Assert.Equal([twenty[12], twenty[2]], bonusWon);
                Assert.False(bonus.PrizeWheelRendererList[12].isExhausted);
                // This wheel was instantiated outside the gallery page and is never played, so the
                // test removes it itself.
                bonus.SceneObject.Destroy();
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A bonus slot that paid in an earlier game is marked spent, not won: when the wheel stops with it under the pointer beside a plain
    /// prize, its mark is not the green tick of a bonus won, and the slot is dimmed.
    /// </summary>
    [Fact]
    public void A_bonus_slot_paid_before_reads_as_spent_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                World.Find(SceneNames.LandingPage)!.SetActive(false);
                var setup = new MatchSetupModel();
                // Builds the match flag that records a bonus as paid, for the loser's wheel and
                // slot 0. The number counts within the bonus ring, so 0 means index 10 of the
                // twenty options. The invariant culture keeps the key the same under any language.
                var paid = string.Format(
                    CultureInfo.InvariantCulture,
                    EndOfGameWire.ReceivedBonusKeyFormat,
                    EndOfGameWire.LoserWheelPrefix,
                    EndOfGameWire.ReceivedBonusKeyPart,
                    0
                );
                // The flag belongs to the flags at the start of the match, so the bonus counts as
                // paid in an earlier game and not by this spin.
                setup.MatchFlagsAtStart![paid] = true;
                Finder.FindOrThrow<FHWDataManager>().Add(setup);
                var page = player.OpenGallery(
                    "Prize wheel, a bonus spent",
                    () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.SpinnerWheelLoserAnimation_Template))!.Instantiate()
                );
                var wheel = page.GetComponentInChildren<EOGAnimationController_PrizeWheel>()!;
                var options = WheelOptions().Concat(WheelOptions()).ToList();
                // Winning slot 0 pays the plain reward alone. With the flag unset, the bonus
                // beside it would be paid too, as index 12 shows in the test of the prize wheel's
                // notice.
                Assert.Equal([options[0]], wheel.SetPrizeWheelRenderers(options, 0, isWinner: false));
                Assert.False(wheel.shouldPlayBonusRewardCheck);
                wheel.Play();
                player.WaitUntil(() => player.Sees("Your prize"), seconds: 20f);
                player.Wait(0.5f);
                player.GalleryShot("prize-wheel-bonus-spent");

                // The renderers list the plain ring first, so the index SlotsPerRing is the first
                // bonus slot, the one that lies with plain slot 0 when the wheel stops.
                var spent = wheel.PrizeWheelRendererList[EOGAnimationController_PrizeWheel.SlotsPerRing];
                Assert.True(spent.isExhausted);
                var mark = spent.CheckMarkRoot!;
                Assert.True(mark.ActiveInHierarchy);
                // The tick is still there but must not have the success colour, which would read
                // as a bonus won just now. The veil checked next is what dims the slot.
                Assert.NotEqual(Palette.Success, mark.FindChild("Tick")!.GetComponentInChildren<SpriteWidget>()!.Color);
                Assert.True(mark.FindChild("Veil")!.ActiveInHierarchy);
                // The other bonus slots have yet to pay, and carry no mark.
                Assert.All(
                    wheel.PrizeWheelRendererList.Skip(EOGAnimationController_PrizeWheel.SlotsPerRing + 1),
                    slot => Assert.False(slot.CheckMarkRoot!.ActiveSelf)
                );
                player.WaitUntil(() => wheel.IsEnded, seconds: 10f);
            },
            MatchScreens
        );

    /// <summary>
    /// Runs the notice's command alone, with no wheel, to see whether the Russian words are shown
    /// whole in the narrower of the two window sizes.
    /// </summary>
    [Fact]
    public void The_prize_wheels_notice_is_told_in_Russian_in_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                // The preference is stored before signing in, so the session starts in Russian
                // instead of changing over afterwards.
                GamePrefs.Locale.Set(Locale.ru_RU);
                player.SignInInRussian();
                CommandUtil.Execute(new WinnerNoticeCommand(iswinner: true));
                player.WaitUntilShown(L.LT(EndOfGameTexts.WheelNoticeTitle));
                Assert.True(player.Sees(L.LT(EndOfGameTexts.WheelNoticeBody)));
                player.Wait(0.5f);
                player.GalleryShot("prize-wheel-notice-ru_RU");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                // Closing the notice stores it as seen on the account, which is the lasting mark
                // that it has been told.
                player.WaitUntil(() => GameAccountSettings.Instance[GameAccountSettings.PrizeWheelNoticeSeenKey].Value == 1);
            },
            MatchScreens.Sized(1024, 768)
        );

    /// <summary>
    /// Plays three rewards in a row: 40 tokens, two random boosters, then one pack named by its id.
    /// They are told apart by the amount on screen and by whether a plate with the number of cards
    /// exists.
    /// </summary>
    [Fact]
    public void The_rewards_of_a_game_show_the_tokens_first_then_each_reward_in_turn_with_a_packs_number_of_cards() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            World.Find(SceneNames.LandingPage)!.SetActive(false);
            var page = player.OpenGallery(
                "Rewards",
                () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.PlayerRewardsAnimation_Template))!.Instantiate()
            );
            var rewards = page.GetComponentInChildren<EOGAnimationController_Rewards>()!;
            rewards.TokenCount = 40;
            // A random booster has an empty id and so names no product whose cards could be
            // counted. That is why no plate is expected while its amount of 2 is shown.
            rewards.RewardList.Add(new(Guid.Empty, 2, GameCompletedMessageUtil.RandomBooster, null, EndOfGameWire.PresentedReward, ""));
            var pack = Quib.Content.Catalog.Load().Products.OfType<Quib.Content.Products.Pack>().First(pack => pack.Size < 10);
            rewards.RewardList.Add(new(pack.Id, 1, EndOfGameWire.ArchetypeType, null, EndOfGameWire.PresentedReward, ""));
            rewards.Play();

            player.WaitUntil(() => player.Sees("40"));
            player.Wait(0.6f);
            player.GalleryShot("rewards-tokens");
            // Each reward stands long enough to be read before the next comes.
            player.Wait(ReadingSeconds);
            // By now the tokens have been seen for 0.6 + 1.5 = 2.1 seconds. A shorter stay fails
            // here, with its reason in the message.
            Assert.True(player.Sees("40"), "the tokens went before they could be read");
            player.WaitUntil(() => player.Sees("2"), seconds: 5f);
            player.Wait(0.6f);
            player.GalleryShot("rewards-pack");
            Assert.Null(rewards.infoPanel);

            // The plate is null until the pack's turn comes, so the pattern tests for that before
            // it reads Visible.
            player.WaitUntil(() => rewards.infoPanel is { } plate && plate.Visible.Value, seconds: 5f);
            Assert.Equal(pack.Size, rewards.infoPanel!.NumberInPack.Value);
            player.Wait(0.6f);
            player.GalleryShot("rewards-pack-size");
            player.WaitUntil(() => rewards.IsEnded, seconds: 5f);
        });

    /// <summary>
    /// Opens three boxes one after another in the same place, each waiting for the one before to
    /// end, since they would otherwise cover each other. They hold a card, tokens and a sleeve,
    /// which use different pictures of the box.
    /// </summary>
    [Fact]
    public void An_opened_mystery_box_shows_the_card_inside_then_the_tokens_and_the_sleeve_of_others() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            World.Find(SceneNames.LandingPage)!.SetActive(false);
            var card = Quib.Content.Catalog.Load().Cards.OfType<Quib.Content.Cards.CreatureCard>().First();
            // Filled by the function passed to OpenGallery, so it may be used only after that
            // call. It is kept as the parent under which the later boxes are put.
            SceneObject boxes = null!;
            var page = player.OpenGallery("Mystery box", () => boxes = new SceneObject("Boxes", MysteryBox().SceneObject));
            var box = page.GetComponentInChildren<EOGAnimationController_MysteryBox>()!;
            // SetReward chooses which picture of the box is active, so it comes before Play and
            // its choice can be checked at once.
            box.SetReward(
                new()
                {
                    Name = GameCompletedMessageUtil.OpenedMysteryBoxReward,
                    RewardType = EndOfGameWire.ArchetypeType,
                    RewardProductID = new(card.Id),
                    RewardAmount = 1,
                }
            );
            Assert.True(box.cardProvider.SceneObject.ActiveSelf, "a card is shown as a card");
            box.Play();
            player.Wait(1.8f);
            player.GalleryShot("mystery-box-card");
            player.WaitUntil(() => box.IsEnded, seconds: 10f);

            var tokens = MysteryBox();
            // This box is made after the page was opened, so it is placed under the same parent by
            // hand and takes on that parent's layer, children included.
            tokens.SceneObject.ParentToAndZero(boxes.Transform);
            tokens.SceneObject.SetLayerRecursively(boxes.Layer);
            tokens.SetReward(new() { RewardType = EndOfGameWire.TokensType, RewardAmount = 75 });
            Assert.Equal((true, false), (tokens.tokenImage.ActiveSelf, tokens.defaultImage.SceneObject.ActiveSelf));
            tokens.Play();
            player.WaitUntil(() => player.Sees("75"));
            player.Wait(0.6f);
            player.GalleryShot("mystery-box-tokens");
            player.WaitUntil(() => tokens.IsEnded, seconds: 10f);

            var sleeve = Quib.Content.Catalog.Load().Products.OfType<Quib.Content.Products.Sleeve>().First();
            var cosmetic = MysteryBox();
            cosmetic.SceneObject.ParentToAndZero(boxes.Transform);
            cosmetic.SceneObject.SetLayerRecursively(boxes.Layer);
            cosmetic.SetReward(
                new()
                {
                    RewardType = EndOfGameWire.ArchetypeType,
                    RewardProductID = new(sleeve.Id),
                    RewardAmount = 1,
                }
            );
            // The component is fetched before Play so that the wait below can watch its texture
            // arrive. The picture object is already active by then, but its texture may still be
            // loading.
            var picture = cosmetic.productImage.SceneObject.GetComponent<AssetBundleTexture>()!;
            Assert.Equal((true, false), (cosmetic.productImage.SceneObject.ActiveSelf, cosmetic.defaultImage.SceneObject.ActiveSelf));
            cosmetic.Play();
            player.WaitUntil(() => picture.Texture!.Texture is not null, seconds: 5f);
            Assert.StartsWith(BundleNames.Sleeves + "/", picture.AssetName, StringComparison.Ordinal);
            // The sleeve stands in its own proportions, narrower than the square room for the picture.
            var (sleeveArt, shown) = (picture.Texture!.Texture!, cosmetic.productImage.SceneObject.Transform.LocalScale);
            // Compares width to height in the art with the same ratio in the scale. Art of 500 by
            // 700, for example, needs a scale whose X is about 0.714 of its Y.
            Assert.Equal((float)sleeveArt.Width / sleeveArt.Height, shown.X / shown.Y, 0.01f);
            Assert.True(shown.X < shown.Y);
            player.Wait(1.8f);
            player.GalleryShot("mystery-box-sleeve");
            player.WaitUntil(() => cosmetic.IsEnded, seconds: 10f);
        });

    /// <summary>
    /// Follows one quest that only moved on and one that was completed, through the quest reward,
    /// the affinity bar, the new level and the level's reward. The steps are awaited in the order
    /// they appear, so a step out of turn fails its wait.
    /// </summary>
    [Fact]
    public void Quest_progress_shows_each_quest_then_a_completed_one_with_its_reward_and_the_affinity_level_it_reached() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            World.Find(SceneNames.LandingPage)!.SetActive(false);
            var quests = Finder.FindOrThrow<QuestManager>();
            // The map gives the experience at which each level starts. The 120 points passed to
            // Init lie past the 100 of level 2 and short of the 250 of level 3, so one level is
            // gained. The reward is listed under Fire and level 2, and must match the affinity of
            // the completed quest to be shown.
            quests.ConfigurationData = new()
            {
                XPLevelMap = new()
                {
                    [1] = 0,
                    [2] = 100,
                    [3] = 250,
                },
                AffinityToAffinityLevel_RewardsMap = new()
                {
                    [VexlingTypes.Fire] = new()
                    {
                        [2] =
                        [
                            // A level that brings a card shows the card itself.
                            new()
                            {
                                Name = "Level card",
                                RewardAmount = 1,
                                RewardProductID = Archetypes
                                    .Find()
                                    .All.Values.First(card => card.IsCard() && !card.IsBasicEnergy())
                                    .ArchetypeID,
                            },
                        ],
                    },
                },
            };
            // At 2 of 5 this quest is still under way, while the next one, at 3 of 3, is complete.
            var walking = Quest(
                "quest.gallery.walk",
                "Walk the lantern road",
                "Win 5 games with Grass Vexlings in your deck.",
                2,
                5,
                VexlingTypes.Grass,
                ("Road tokens", 30)
            );
            var embers = Quest(
                "quest.gallery.embers",
                "Stoke the embers",
                "Knock out 3 Vexlings with Fire attacks.",
                3,
                3,
                VexlingTypes.Fire,
                ("Quest tokens", 50)
            );
            // Both quests start out as current ones, which lets the last assertion show that the
            // completed one was taken off the list.
            quests.SetQuestData([walking, embers], [], []);
            var page = player.OpenGallery(
                "Quest progress",
                () => Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))!.Instantiate()
            );
            var progress = page.GetComponentInChildren<EOGAnimationController_QuestsProgression>()!;
            // Completed quests go in with the points they bring, and those that only progressed go
            // in by themselves. The one that progressed is still shown first.
            progress.Init(null, new([Tuple.Create(embers, 120)], [walking]), new GameCompletedMessage());
            progress.Play();

            player.WaitUntil(() => player.Sees("Walk the lantern road"));
            player.Wait(1.5f);
            player.GalleryShot("quest-progressed");
            player.WaitUntil(() => player.Sees("Stoke the embers"), seconds: 10f);
            player.WaitUntil(() => player.Sees("Quest complete!"), seconds: 10f);
            // The sparks burst from the middle of the words after a fifth of a second; the picture is taken once they
            // have spread out, before the banner leaves a second after it came.
            player.Wait(0.6f);
            player.GalleryShot("quest-completed");
            player.WaitUntil(() => player.Sees("Your quest reward"), seconds: 10f);
            player.Wait(0.8f);
            player.GalleryShot("quest-reward");
            // Sparks rise along the affinity's bar while it fills.
            var affinityView = page.GetComponentInChildren<AffinityProgressionRenderer>(includeInactive: true)!;
            player.WaitUntil(() => affinityView.ParticleEffect.IsEmitting, seconds: 10f);
            player.Wait(0.5f);
            player.GalleryShot("affinity-filling");
            player.WaitUntil(() => player.Sees("Level up! Now level 2"), seconds: 10f);
            // The panel fades out a second after the new level is named, as sparks burst around it.
            player.Wait(0.5f);
            player.GalleryShot("affinity-level-up");
            player.WaitUntil(() => affinityView.SparkleEffect.Particles.Length > 0, seconds: 5f);
            player.Wait(0.15f);
            player.GalleryShot("affinity-sparkle");
            player.WaitUntil(() => player.Sees("Reward for reaching level 2"), seconds: 10f);
            var levelReward = page.GetComponentInChildren<AffintiyRewardPresentationAnimationController>()!;
            // The level's reward is a card, so the root for cards must be the active one.
            Assert.True(levelReward.CardRewardRoot!.ActiveSelf);
            player.Wait(0.8f);
            player.GalleryShot("affinity-reward");
            player.WaitUntil(() => progress.IsEnded, seconds: 15f);
            // CurrentQuests is keyed by the quest's name. Only the unfinished quest remains once
            // the animation has ended.
            Assert.Equal(["quest.gallery.walk"], quests.CurrentQuests.Keys);
        });

    /// <summary>
    /// Each call loads and instantiates a fresh box, so no reward is left over from the one before.
    /// The controller sits on the template's root, and the caller has to give the box its parent.
    /// </summary>
    private static EOGAnimationController_MysteryBox MysteryBox() =>
        Templates
            .Load(EOGModule.TemplateFolder + nameof(EOGModule.MysteryBoxRewardAnimation_Template))!
            .Instantiate()
            .GetComponent<EOGAnimationController_MysteryBox>()!;

    /// <summary>
    /// Builds a quest record with a single tokens reward. The id is new on every call, so a quest
    /// is recognised by its name, which must differ between quests given to one manager.
    /// </summary>
    private static QuestDefinitionPlayerData Quest(
        string name,
        string title,
        string task,
        int done,
        int required,
        VexlingTypes affinity,
        (string Name, int Amount) tokens
    ) =>
        new()
        {
            QDefinition = new()
            {
                Name = name,
                Title = new(title),
                Description = new(task),
                Affinity = affinity,
                QuestID = new(Guid.NewGuid()),
                Reward =
                [
                    new()
                    {
                        Name = tokens.Name,
                        RewardType = EndOfGameWire.TokensType,
                        RewardAmount = tokens.Amount,
                    },
                ],
            },
            CurrentProgress = new() { Activations = done, ReqActivations = required },
        };

    /// <summary>Ten options: tokens in rising amounts, with a pack and a mystery box among them.</summary>
    private static IEnumerable<PrizeWheelRewardData> WheelOptions() =>
        Enumerable
            .Range(0, EOGAnimationController_PrizeWheel.SlotsPerRing)
            .Select(slot =>
                slot switch
                {
                    4 => new PrizeWheelRewardData(
                        Quib.Content.Catalog.Load().Products.OfType<Quib.Content.Products.Pack>().First(pack => pack.Size < 10).Id,
                        1,
                        GameCompletedMessageUtil.RandomBooster,
                        null,
                        EndOfGameWire.WheelReward,
                        null
                    ),
                    8 => new PrizeWheelRewardData(
                        Guid.Empty,
                        1,
                        GameCompletedMessageUtil.OpenedMysteryBoxReward,
                        null,
                        EndOfGameWire.WheelReward,
                        null
                    ),
                    _ => new PrizeWheelRewardData(
                        Guid.Empty,
                        20 * (slot + 1),
                        GameCompletedMessageUtil.TokensType,
                        null,
                        EndOfGameWire.WheelReward,
                        null
                    ),
                }
            );
}
