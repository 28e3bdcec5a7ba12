using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Training;
using Quib.LocalServer.Wire;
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
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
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
                player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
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
    /// its time from when they show. A face that never comes holds it only a few seconds, and then it goes as it would.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_rewards_stand_their_time_once_their_card_faces_are_made(bool facesNeverCome) =>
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
                player.WaitUntil(() => places.All(place => place.IsCardMade) || !player.Sees(title), seconds: 30f);
                float? madeAt = player.Sees(title) ? Clock.Time : null;
                if (madeAt is not null)
                    player.Wait(1f);
                player.Screenshot(facesNeverCome ? "faces-never-came" : "faces-made");
                player.WaitUntilGone(title, seconds: 30f);
                var goneAt = Clock.Time;
                if (facesNeverCome)
                {
                    Assert.Null(madeAt);
                    Assert.InRange(goneAt - shownAt, 0f, 15f);
                }
                else
                {
                    Assert.NotNull(madeAt);
                    // It grows in, holds and fades away in front of the made faces, as it does where they are made at once.
                    Assert.True(goneAt - madeAt >= 1.5f, $"the presentation went {goneAt - madeAt:0.00} s after its card faces were made");
                }
            },
            Training with
            {
                Variant = facesNeverCome ? "never" : "late",
            }
        );

    /// <summary>
    /// The last trainer's three cards stand together, whole and unfaded, long enough for a new player to read each of them before
    /// their presentation fades.
    /// </summary>
    [Fact]
    public void The_last_rewards_three_cards_stand_in_full_view_long_enough_to_be_read() =>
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
                var from = Clock.Time;
                player.Screenshot("three-cards-in-full-view");
                player.WaitUntil(() => !allInFullView(), seconds: 30f);
                var stood = Clock.Time - from;
                Assert.True(stood >= ReadingSeconds, $"the three cards stood in full view for {stood:0.00} s only");
            },
            Training
        );

    /// <summary>About a second for each of the last trainer's three cards.</summary>
    private const float ReadingSeconds = 2.5f;

    /// <summary>
    /// A single card won in training waits for its face as the three cards do: a face that comes late holds the presentation out of
    /// sight until it is made, and the presentation then stands its own time; a face that never comes holds it a few seconds only.
    /// The first trainer is made to pay one rare card of the first set, whose pictures come late or never.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_card_reward_stands_its_time_once_its_card_face_is_made(bool faceNeverComes) =>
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
                float? madeAt = null;
                if (faceNeverComes)
                {
                    // Once it has waited its longest, it shows the card as it stands, still fetching its face.
                    player.WaitUntil(() => player.Sees(title) || !holder.ActiveSelf, seconds: 30f);
                    player.Wait(0.5f);
                    player.Screenshot("single-face-never-came");
                }
                else
                {
                    player.WaitUntil(() => place.IsCardMade || !holder.ActiveSelf, seconds: 30f);
                    madeAt = place.IsCardMade ? Clock.Time : null;
                    player.Wait(0.5f);
                    player.Screenshot("single-face-made");
                }
                player.WaitUntil(() => !holder.ActiveSelf, seconds: 30f);
                var goneAt = Clock.Time;
                if (faceNeverComes)
                {
                    Assert.False(place.IsCardMade);
                    // It waits for the face as long as three cards would, and then goes as it would.
                    Assert.InRange(goneAt - startedAt, RewardCardGathering.MostSeconds, 15f);
                }
                else
                {
                    Assert.True(
                        madeAt is not null,
                        $"the presentation went {goneAt - startedAt:0.00} s after it started, before its card's face was made"
                    );
                    // It grows in, holds and fades away in front of the made face.
                    Assert.True(goneAt - madeAt >= 1.5f, $"the presentation went {goneAt - madeAt:0.00} s after its card's face was made");
                }
            },
            Training with
            {
                Variant = faceNeverComes ? "single-never" : "single-late",
            }
        );
}
