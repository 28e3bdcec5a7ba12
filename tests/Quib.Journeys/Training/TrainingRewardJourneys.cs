using FreeTypePlugin;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Harness.WonRewardSteps;
using static Quib.Journeys.Training.TrainingSteps;

namespace Quib.Journeys.Training;

/// <summary>
/// The rewards that a won training match presents: packs with their names and counts, and the last trainer's cards, each standing
/// long enough to be read.
/// </summary>
public sealed class TrainingRewardJourneys
{
    private static readonly JourneyOptions Training = TrainingSteps.Training;

    /// <summary>
    /// The second trainer's reward is a single pack: its presentation closes up under the pack's picture, with its name as near under
    /// the picture as the title stands above it, and no amount line between them.
    /// </summary>
    [Fact]
    public void A_pack_won_in_training_is_presented_with_its_name_close_under_its_picture() =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, "kestrel", won: 1, lost: 0);

                WinTheSelectedMatchForItsReward(player, TrainingTexts.RewardTitle);
                player.Wait(0.3f);
                player.Screenshot("pack-presented");
                var picture = RayUtil.WidgetScreenRect(Sight.Matching("ItemPicture").First(Sight.IsShown).Transform);
                var title = RayUtil.WidgetScreenRect(Sight.Matching(L.LT(TrainingTexts.RewardTitle)!).First(Sight.IsShown).Transform);
                var caption = World.FindComponents<VersusSeasonRewardIcon>().First(icon => icon.large && icon.caption is not null).caption!;
                var name = RayUtil.WidgetScreenRect(caption.SceneObject.Transform);
                var (above, below) = (Gap(title, picture), Gap(picture, name));
                Assert.True(
                    MathF.Abs(below - above) <= Space.Small,
                    $"the pack's picture {picture} stands {above:0} pixels under the title {title} and {below:0} above its name {name}"
                );
            },
            Training
        );

    /// <summary>
    /// The fourth trainer pays two packs in one reward: its presentation counts them, rather than naming a single pack; in Russian
    /// at the smallest window as well, where their plural name keeps its own size.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void Two_packs_won_in_training_are_presented_with_their_count(string locale) =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, "marl", won: 3, lost: 0, inRussian: locale == "ru_RU");

                WinTheSelectedMatchForItsReward(player, TrainingTexts.RewardTitle);
                player.Wait(0.3f);
                player.Screenshot(locale == "ru_RU" ? "two-packs-presented-ru-1024x768" : "two-packs-presented");
                var amount = World.FindComponents<VersusSeasonRewardAmountLabel>().Single().label;
                Assert.Equal("×2", amount.Text);
                Assert.True(Sight.IsShown(amount.SceneObject), "the amount of the two packs is not in view");
                // Under their count the two are named as packs, not as "a" pack.
                var caption = World.FindComponents<VersusSeasonRewardIcon>().First(icon => icon.large && icon.caption is not null).caption!;
                Assert.Equal(L.LT(SeasonTexts.Packs), caption.Text);
            },
            locale == "ru_RU" ? RussianAtTheSmallestWindow : Training with { Variant = locale }
        );

    /// <summary>
    /// A reward won from the training screen stays over it however long the player takes to read it, and says that a click goes on;
    /// the click takes it away, it is not presented again, and the next trainer steps in. The third trainer pays tokens, the last
    /// three cards; at the design's window and a large one.
    /// </summary>
    [Theory]
    [InlineData("linnet", 2, 1280, 720)]
    [InlineData("linnet", 2, 1920, 1080)]
    [InlineData("nettle", 4, 1280, 720)]
    [InlineData("nettle", 4, 1920, 1080)]
    public void A_reward_won_in_training_stays_until_the_player_clicks_it_away(string trainer, int won, int width, int height) =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, trainer, won, lost: 0);
                var presentations = 0;
                Sounds.Played += sound => presentations += sound.Id == SoundIds.Reward ? 1 : 0;
                var titleKey = won == TrainingScene.MatchCount - 1 ? TrainingTexts.SeveralTitle : TrainingTexts.RewardTitle;
                var title = L.LT(titleKey)!;

                WinTheSelectedMatchForItsReward(player, titleKey);
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the reward in full view");
                player.Wait(0.5f);
                player.Screenshot($"{trainer}s-reward-held-{width}x{height}");
                player.Wait(StandsUnclickedSeconds);
                Assert.True(player.Sees(title), "the reward went before the player clicked");
                Assert.True(player.Sees(L.LT(TutorialTexts.TapToContinue)!), "the presentation does not say that a click goes on");

                player.ClickAwayTheWonReward();
                player.WaitUntilGone(title, seconds: 2f);
                player.WaitForTrainingToSettle(seconds: 30f);
                player.Wait(3f);
                Assert.False(player.Sees(title), "the reward came back after the player clicked it away");
                Assert.Equal(1, presentations);
                Assert.Equal(won, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
                player.Screenshot($"after-{trainer}s-reward-{width}x{height}");
            },
            Training.Sized(width, height) with
            {
                Variant = $"{trainer}-{width}x{height}",
            }
        );

    /// <summary>
    /// A player at the keyboard puts a held reward away by Return or Escape as by a click, and Escape then asks nothing about
    /// leaving training.
    /// </summary>
    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Escape)]
    public void A_reward_held_in_training_is_put_away_by_a_key_as_by_a_click(Key key) =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, "linnet", won: 2, lost: 0);
                WinTheSelectedMatchForItsReward(player, TrainingTexts.RewardTitle);
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the reward in full view");

                player.Press(key);
                player.WaitUntilGone(L.LT(TrainingTexts.RewardTitle)!, seconds: 2f);
                player.WaitForTrainingToSettle(seconds: 30f);
                Assert.False(player.Sees(L.LT("quit.title")!), "the key that put the reward away also asked to leave");
                Assert.Equal(2, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
            },
            Training with
            {
                Variant = key.ToString(),
            }
        );

    /// <summary>
    /// A friend makes the player a trade offer while they play, and its word pops up as they come back to training: the won match's
    /// reward waits behind it, and once the word is answered the reward is presented, once. The third trainer pays tokens, the
    /// fourth two packs.
    /// </summary>
    [Theory]
    [InlineData("linnet", 2)]
    [InlineData("marl", 3)]
    public void A_reward_won_while_a_friend_made_an_offer_is_presented_once_the_offer_s_word_is_answered(string trainer, int won) =>
        Journey.Play(
            player =>
            {
                OpenTrainingAt(player, trainer, won, lost: 0);
                player.StartTrainingMatch();
                var server = player.Stage.Server;
                server.Deliver((Guid)UserModel.User()!.AccountID!, new Message("LotCreatedForYou", new { byUserName = "Marsh Ellery" }));
                var presentations = 0;
                Sounds.Played += sound => presentations += sound.Id == SoundIds.Reward ? 1 : 0;
                player.WinTrainingMatch();

                var offer = L.LT(SocialTexts.InboxPrivateOfferTitle, "Marsh Ellery")!;
                player.WaitUntilShown(offer, seconds: 30f);
                var title = L.LT(TrainingTexts.RewardTitle)!;
                player.Wait(3f);
                Assert.False(player.Sees(title), "the reward was presented behind the word of the offer");
                player.Screenshot($"offer-before-{trainer}s-reward");

                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilShown(title, seconds: 30f);
                player.Wait(0.3f);
                player.Screenshot($"{trainer}s-reward-after-the-offer");
                player.WaitForTrainingToSettle(seconds: 30f);
                player.Wait(2f);
                Assert.Equal(1, presentations);
                Assert.Equal(won, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);
            },
            Training
        );

    /// <summary>The room between two pieces stacked one over the other.</summary>
    private static float Gap(ScreenRect one, ScreenRect other) => MathF.Max(one.YMin - other.YMax, other.YMin - one.YMax);

    /// <summary>
    /// Beating the last trainer presents its rewards, and the play button then leads on to the new packs, where the first booster is
    /// a pack that opens as one; in Russian at the smallest window as well, after Onya's word on the last trainer, each text at its
    /// own size.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1)]
    [InlineData("ru_RU", 0)]
    public void Beating_the_last_trainer_presents_its_rewards_and_the_play_button_then_leads_on_to_the_new_packs(string locale, int lost) =>
        Journey.Play(
            player =>
            {
                var russian = locale == "ru_RU";
                var suffix = russian ? "-ru-1024x768" : "";
                OpenTrainingAt(player, "nettle", won: 4, lost, inRussian: russian);
                if (russian)
                {
                    player.WaitUntilShown(L.LT("tutorial.nux.training.instruction5")!, seconds: 30f);
                    player.Wait(1f);
                    player.Screenshot("last-trainer" + suffix);
                }

                WinTheSelectedMatchForItsReward(player, TrainingTexts.SeveralTitle);
                // The three cards turn up one after another.
                player.Wait(1f);
                player.Screenshot("last-rewards" + suffix);
                player.WaitForTrainingToSettle(seconds: 30f);
                player.WaitUntilShown(L.LT("training.openpack")!);
                Assert.True(Opponents().UserShouldTransition);
                player.Wait(1f);
                player.Screenshot("run-cleared" + suffix);

                player.Click("PlayTraining");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 30f);
                // The welcome chest waits among the packs too, but the first booster is a pack that opens as one.
                var pack = Finder.FindOrThrow<NUXManager>().TutorialPack;
                Assert.NotNull(pack);
                Assert.False(CollectionAndProductsUtil.IsTreasureBox(pack));
                Assert.Equal(ProductOpeningProvider.SequenceTypes.Pack, CollectionAndProductsUtil.DeterminePackSequence(pack));
                if (russian)
                {
                    player.Wait(2f);
                    player.Screenshot("first-pack" + suffix);
                }
            },
            locale == "ru_RU" ? RussianAtTheSmallestWindow : Training with { Variant = locale }
        );

    /// <summary>
    /// On a slow machine the last trainer's three cards take a while to be made: the presentation waits for their faces and stands
    /// in full view from when they show. A face that never comes holds it only a few seconds, and then it shows the cards as they
    /// stand. Either way they stay until the player clicks them away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_rewards_stand_once_their_card_faces_are_made_until_the_player_clicks_them_away(bool facesNeverCome) =>
        Journey.Play(
            player =>
            {
                // The fifth trainer is beaten and the reward is still to be presented, while the cards' pictures come late or never.
                var server = SignInWithTrainingRecord(player, new(Won: 5, Lost: 0, Claimed: 4));
                GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(3);
                var late = facesNeverCome ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(2);
                foreach (var set in LastRewardSets)
                    server.Faults.WebWaits[set] = late;
                // The presentation comes while training still settles, so it is watched for from the press that opens training.
                PressTraining(player);

                var title = L.LT(TrainingTexts.SeveralTitle)!;
                player.WaitUntilShown(title, seconds: 60f);
                var places = World.FindComponent<VersusRewardCardDisplayOrderController>()!.rewardCardRenderers;
                var shownAt = Clock.Time;
                player.WaitUntil(() => places.All(place => place.IsCardMade) || HeldReward() is not null, seconds: 30f);
                float? madeAt = places.All(place => place.IsCardMade) ? Clock.Time : null;
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the cards in full view");
                var heldAt = Clock.Time;
                player.Wait(0.5f);
                player.Screenshot(facesNeverCome ? "faces-never-came" : "faces-made");
                if (facesNeverCome)
                {
                    Assert.Null(madeAt);
                    Assert.InRange(heldAt - shownAt, 0f, 15f);
                }
                else
                    Assert.NotNull(madeAt);
                // However long the player takes, the cards stand until a click, which the presentation asks for.
                player.Wait(StandsUnclickedSeconds);
                Assert.True(player.Sees(title), "the cards went before the player clicked");
                Assert.True(player.Sees(L.LT(TutorialTexts.TapToContinue)!), "the presentation does not say that a click goes on");
                player.ClickAwayTheWonReward();
                player.WaitUntilGone(title, seconds: 2f);
            },
            Training with
            {
                Variant = facesNeverCome ? "never" : "late",
            }
        );

    /// <summary>
    /// The last trainer's three cards stand together, whole and unfaded, for as long as a new player takes to read each of them, and
    /// go at the click that the presentation asks for.
    /// </summary>
    [Fact]
    public void The_last_rewards_three_cards_stand_in_full_view_until_the_player_clicks_them_away() =>
        Journey.Play(
            player =>
            {
                SignInWithTrainingRecord(player, new(Won: 5, Lost: 0, Claimed: 4));
                GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(3);
                PressTraining(player);

                player.WaitUntilShown(L.LT(TrainingTexts.SeveralTitle)!, seconds: 60f);
                var holder = World.FindComponent<VersusThreeCardRewardAnimController>()!.SceneObject.FindChild("Holder")!;
                var places = World.FindComponent<VersusRewardCardDisplayOrderController>()!.rewardCardRenderers;
                bool allInFullView() =>
                    holder.ActiveSelf
                    && Appearance.GetAlpha(holder) >= 0.99f
                    && places.All(place => place.IsCardMade && place.SceneObject.Transform.LocalScale.X >= 0.99f);
                player.WaitUntil(allInFullView, seconds: 30f);
                player.Screenshot("three-cards-in-full-view");
                player.Wait(StandsUnclickedSeconds);
                Assert.True(allInFullView(), "the three cards did not stay in full view until the player clicked");

                player.ClickAwayTheWonReward();
                player.WaitUntil(() => !holder.ActiveSelf, seconds: 2f, what: "the three cards clicked away");
                player.WaitForTrainingToSettle(seconds: 30f);
                Assert.Equal(4, GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].Value);

                // The last match stays chosen, lit: its won reward darkens as the others do, the number beside its gift too.
                var last = World.FindComponents<IndexedMatchPanel>().Single(panel => panel.MatchIndex == TrainingScene.MatchCount - 1);
                var number = last
                    .SceneObject.SelfAndDescendants()
                    .First(part => part.Name == "SeveralCount")
                    .GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true)!;
                player.WaitUntil(() => number.InitialColor.R < 0.6f * TextLook.Strong.Color.R, seconds: 10f, what: "the number darkened");
                player.Screenshot("last-reward-darkened");
            },
            Training
        );

    /// <summary>Longer than a timed presentation stands by itself, as long as a slow reader might take.</summary>
    private const float StandsUnclickedSeconds = 12f;

    /// <summary>
    /// A single card won in training waits for its face as the three cards do: a face that comes late holds the presentation out of
    /// sight until it is made, and a face that never comes holds it a few seconds only; then it stands until the player clicks it
    /// away. The first trainer is made to pay one rare card of the first set, whose pictures come late or never.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_card_reward_stands_once_its_card_face_is_made_until_the_player_clicks_it_away(bool faceNeverComes) =>
        Journey.Play(
            player =>
            {
                var server = SignInWithTrainingRecord(player, new(Won: 1, Lost: 0, Claimed: 0));
                var schedule = server.Service<TrainingRun>().Schedule;
                // The last trainer's first card, of the set whose bundle comes first among theirs.
                var card = schedule[^1][0];
                server.Faults.Answers[TrainingWire.LeagueAndGymModeGetRewards] = new Message(
                    "LeagueAndGymModeRewards",
                    new { totalRewardSchedule = schedule.Select((rewards, index) => index == 0 ? [card] : rewards).Index().ToDictionary() }
                );
                server.Faults.WebWaits[LastRewardSets[0]] = faceNeverComes ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(5);
                PressTraining(player);

                var presentation = World.FindComponent<VersusSingleRewardAnimationController>;
                player.WaitUntil(
                    () => presentation()?.cardReward?.RewardID is not null && presentation()!.SceneObject.FindChild("Holder")!.ActiveSelf,
                    seconds: 60f
                );
                var place = presentation()!.cardReward!;
                var holder = presentation()!.SceneObject.FindChild("Holder")!;
                var title = L.LT(TrainingTexts.RewardTitle)!;
                var startedAt = Clock.Time;
                player.WaitUntil(() => place.IsCardMade || HeldReward() is not null, seconds: 30f);
                float? madeAt = place.IsCardMade ? Clock.Time : null;
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the card in full view");
                var heldAt = Clock.Time;
                player.Wait(0.5f);
                player.Screenshot(faceNeverComes ? "single-face-never-came" : "single-face-made");
                if (faceNeverComes)
                {
                    Assert.False(place.IsCardMade);
                    // It waits for the face as long as three cards would, and then shows the card as it stands, still fetching its face.
                    Assert.InRange(heldAt - startedAt, RewardCardGathering.MostSeconds, 15f);
                }
                else
                    Assert.True(
                        madeAt is not null,
                        $"the card was shown {heldAt - startedAt:0.00} s after it started, before its face was made"
                    );
                player.Wait(StandsUnclickedSeconds);
                Assert.True(player.Sees(title), "the card went before the player clicked");
                player.ClickAwayTheWonReward();
                player.WaitUntil(() => !holder.ActiveSelf, seconds: 2f, what: "the card clicked away");
            },
            Training with
            {
                Variant = faceNeverComes ? "single-never" : "single-late",
            }
        );
}
