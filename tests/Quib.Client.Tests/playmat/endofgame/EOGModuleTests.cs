/*
 * Checks which animations the end-of-game module plays for a finished match, and in what order.
 * The constructor spawns one module on a scene object, and a test puts a match setup into the data
 * manager before it calls InitEOGModule with a completion message. That call starts the first
 * animation it can and leaves the others in Queued, so the assertions read CurrentAnimation and
 * Queued right after it. Where a later animation matters, skipTo ends the running ones until it
 * comes up. The completion callback writes to the shared calls list.
 */
using jux.playmat;
using jux.rewards;
using Type = jux.playmat.EOGModule.EOGAnimationType;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class EOGModuleTests : ClientFixture
{
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-0000000000d0"));

    private readonly EOGModule module;
    private readonly List<string> calls = [];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the module's queue
    /// nor the calls list carries over from one case to the next.
    /// </summary>
    public EOGModuleTests() =>
        module = new SceneObject("EndOfGame")
            .With(new EOGModule { ShieldPanelFactory = new TriggeredInstantiator(), BackdropInstantiator = new TriggeredInstantiator() })
            .Spawn()
            .GetComponent<EOGModule>()!;

    [Theory]
    [InlineData(false, new[] { Type.ShowBackdrop, Type.TrainerChallengeScore, Type.Unlocks, Type.Rewards, Type.Summary })]
    [InlineData(true, new[] { Type.ShowBackdrop, Type.Unlocks, Type.Rewards, Type.Summary })]
    public void A_won_trainer_challenge_queues_its_stars_unless_resigned_its_unlocks_and_rewards_after_the_victory(
        bool resigned,
        Type[] after
    )
    {
        // The reward list is the same in both cases, stars included. The resigned flag alone
        // therefore takes TrainerChallengeScore out of the queue, while unlocks and rewards stay.
        Managers.GetComponent<FHWDataManager>()!.Add(new MatchSetupModel { TrainerChallenge = true });
        var message = new GameCompletedMessage
        {
            GameID = game,
            RewardList =
            [
                new()
                {
                    Name = "Stars",
                    RewardType = EndOfGameWire.TrainerChallengeStars,
                    RewardAmount = 2,
                },
                new()
                {
                    Name = EndOfGameWire.CardUnlock,
                    RewardType = "Card",
                    RewardAmount = 1,
                    RewardProductID = new(Guid.NewGuid()),
                },
                new()
                {
                    Name = "WinTokens",
                    RewardType = "Tokens",
                    RewardAmount = 10,
                },
            ],
        };

        module.InitEOGModule(lostMatch: false, wonMatch: true, wasError: false, message, () => calls.Add("done"), resigned);

        // The victory animation is already playing here, which is why the expected queues begin
        // with ShowBackdrop and do not list it.
        Assert.IsType<EOGAnimationController_VictoryDefeat>(module.CurrentAnimation);
        Assert.Equal(after, module.Queued);
    }

    [Fact]
    public void A_won_versus_game_opens_each_mystery_box_with_its_content_and_then_plays_the_quest_progress_before_the_summary()
    {
        Managers.GetComponent<FHWDataManager>()!.Add(new MatchSetupModel { HumanOpponent = true });
        Managers.AddComponent<MouseManager>();
        Managers.AddComponent<MessageCenterBehaviour>();
        var quests = Managers.AddComponent<jux.quests.QuestManager>();
        var fern = new jux.quests.QuestDefinitionPlayerData
        {
            QDefinition = new() { Name = "Fern count" },
            CurrentProgress = new() { Activations = 2, ReqActivations = 4 },
        };
        var done = new jux.quests.QuestDefinitionPlayerData
        {
            QDefinition = new() { Name = "Lantern walk", Affinity = VexlingTypes.Fire },
            CurrentProgress = new() { Activations = 3, ReqActivations = 3 },
        };
        // The two quests differ in progress: fern stands at 2 of 4 activations and done at 3 of 3.
        // The progression model queued next lists them separately, and the animation has to keep
        // them apart.
        quests.SetQuestData([fern, done], [], []);
        quests.ProgressionModels.Enqueue(new([Tuple.Create(done, 40)], [fern]));
        var inside = new GameRewardDefinition { RewardType = EndOfGameWire.TokensType, RewardAmount = 30 };
        var message = new GameCompletedMessage
        {
            GameID = game,
            RewardList = [new() { Name = GameCompletedMessageUtil.OpenedMysteryBoxReward, OpenedReward = inside }],
        };

        module.InitEOGModule(lostMatch: false, wonMatch: true, wasError: false, message, () => calls.Add("done"), false);

        Assert.Equal([Type.ShowBackdrop, Type.MysteryBoxReward, Type.QuestProgression, Type.Summary], module.Queued);
        // The order of the two skipTo calls matters, because skipped animations are ended and do
        // not come back. The mystery box is queued before the quest progress, so it must be asked
        // for first.
        Assert.Same(inside, Assert.IsType<EOGAnimationController_MysteryBox>(skipTo<EOGAnimationController_MysteryBox>()).reward);
        var progress = skipTo<EOGAnimationController_QuestsProgression>();
        Assert.Same(fern, Assert.Single(progress.progressedQuests).Definition);
        Assert.Same(done, progress.completedQuests[0].Definition);
        // Showing the progress has used up its queued model, so the same progress is not left
        // waiting for another match's end.
        Assert.Empty(quests.ProgressionModels);
    }

    [Fact]
    public void A_tutorial_game_plays_its_banner_and_no_backdrop_or_summary()
    {
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(
                new MatchSetupModel
                {
                    MatchInfo = new(game, [], new() { [GameOptionKeys.Tutorial] = GameOptionKeys.On }, default, GameType.PracticeGame),
                }
            );

        module.InitEOGModule(false, true, false, new GameCompletedMessage { GameID = game }, () => calls.Add("done"), false);

        Assert.IsType<EOGAnimationController_VictoryDefeat>(module.CurrentAnimation);
        Assert.Empty(module.Queued);
    }

    [Fact]
    public void A_spectator_sees_only_the_winner_and_a_missing_animation_is_left_out_so_that_the_end_still_comes()
    {
        Managers.GetComponent<FHWDataManager>()!.Add(new MatchSetupModel());
        module.SpectatorAnimation_Template = "playmat/endofgame/Nowhere";

        // Neither lost, won nor error is set, which is how the module is told that the player only
        // watched.
        module.InitEOGModule(false, false, false, new GameCompletedMessage { GameID = game }, () => calls.Add("done"), false);

        Assert.Single(TakeErrors());
        // No frame is stepped after InitEOGModule, so the callback has run within that call: the
        // missing animation was the only one to play.
        Assert.Equal(["done"], calls);
        Assert.True(module.allAnimationsComplete);
    }

    /// <summary>Ends each animation until one of this kind is playing.</summary>
    private T skipTo<T>()
        where T : EOGAnimationController
    {
        // The type is checked before anything is ended, so an animation of the wanted kind that is
        // already playing is returned untouched. Between two animations the current one may be
        // null, and then the frame just passes. The limit of 20 turns an animation that never
        // comes into a failure instead of an endless loop.
        for (var frame = 0; frame < 20; frame++)
        {
            if (module.CurrentAnimation is T wanted)
                return wanted;
            module.CurrentAnimation?.EndAnimation();
            Step();
        }
        throw new InvalidOperationException($"No {typeof(T).Name} came.");
    }
}
