/*
 * Runs the training commands against a hand-built scene and checks the data models they change.
 * The constructor tags a scene object so that the commands can find it, and gives its provider one
 * composition, which the tests read back from. Most tests feed a server message to a command and
 * look at the models; the others call a model or build a request directly.
 */
using jux.training;
using Status = jux.code.jux.gameModules.trainerChallenge.messages.PvEOpponent.OpponentStatus;

namespace Quib.Client.Tests.features.training;

public sealed class TrainingDataTests : ClientFixture
{
    /// <summary>Stands in for the training scene: the handlers find the scene's data through it.</summary>
    private sealed class Scene : PvESceneProvider
    {
        /// <summary>
        /// Provider can be set only from within the class, so this method opens it to the test.
        /// </summary>
        public void Hold(SubscriptionProvider provider) => Provider = provider;
    }

    /// <summary>
    /// The commands look their models up in this composition, so a model they need has to be listed
    /// here.
    /// </summary>
    private readonly DataComposition data = new(
        new TrainingOpponentsData(),
        new PVEPlayerData(),
        new PvEModeRewardsData(),
        new TrainingRewardsModel(),
        new TrainingProgressModel(),
        new TrainingIntroState(),
        new TrainingInterstitialData()
    );

    public TrainingDataTests()
    {
        var provider = new SubscriptionProvider();
        var scene = new Scene();
        new SceneObject("Training").Tagged(Finder.TAG).With(provider, scene).Spawn();
        scene.Hold(provider);
        provider.SetData(data);
        // The finder may remember an earlier lookup, so its cache is dropped once the tagged scene
        // object exists.
        Finder.ClearCache();
    }

    /// <summary>
    /// Makes one opponent per status, in the order given. With no statuses the list is empty, which
    /// is the empty run tested below.
    /// </summary>
    private static LeagueAndGymModeStatus StatusOf(bool waiting, int losses, params Status[] statuses) =>
        new()
        {
            Status = new()
            {
                Opponents = [.. statuses.Select(status => new PvEOpponent { Name = new("ai.name.juniper"), Status = status })],
                PlayerData = new() { PlayerDeckImages = [] },
                WaitingForRewards = waiting,
                Losses = losses,
            },
        };

    /// <summary>
    /// Wins are counted from the front up to the first trainer not beaten. Completed, Available,
    /// Unavailable gives 1 win and selects index 1; Available, Completed gives 0, since the later
    /// win does not count. With all three beaten the selection rests on the last index, 2, and the
    /// mode is cleared.
    /// </summary>
    [Theory]
    [InlineData(new[] { Status.Completed, Status.Available, Status.Unavailable }, 1, 1, 3, false)]
    [InlineData(new[] { Status.Available, Status.Completed }, 0, 0, 2, false)]
    [InlineData(new[] { Status.Completed, Status.Completed, Status.Completed }, 2, 3, 3, true)]
    public void A_status_selects_the_next_trainer_and_counts_only_the_leading_run_of_wins(
        Status[] statuses,
        int selected,
        int won,
        int total,
        bool cleared
    )
    {
        Run(new LeagueAndGymStatusCommand(StatusOf(waiting: false, losses: 0, statuses)));

        var opponents = data.GetOne<PvEOpponentsData>();
        var progress = data.GetOne<TrainingProgressModel>();
        Assert.Equal(selected, opponents.SelectedOpponentIndex);
        Assert.Same(opponents.Item(selected), opponents.SelectedOpponent);
        Assert.Equal((won, total, cleared), (progress.GamesWon, progress.TotalGames, progress.ClearedMode));
    }

    [Fact]
    public void An_empty_run_is_a_valid_status_that_leaves_the_selection_and_clears_nothing()
    {
        // The first status selects the second trainer, so there is a selection that the empty one
        // could wrongly replace.
        Run(new LeagueAndGymStatusCommand(StatusOf(false, 0, Status.Completed, Status.Available)));
        var chosen = data.GetOne<PvEOpponentsData>().SelectedOpponent;

        Run(new LeagueAndGymStatusCommand(StatusOf(false, 0)));

        Assert.Same(chosen, data.GetOne<PvEOpponentsData>().SelectedOpponent);
        // Zero wins out of zero games would equal a full run, so the empty list must be kept from
        // counting as cleared.
        Assert.Equal((0, false), (data.GetOne<TrainingProgressModel>().TotalGames, data.GetOne<TrainingProgressModel>().ClearedMode));
    }

    [Fact]
    public void The_scene_is_initialized_only_once_both_the_status_and_the_schedule_have_arrived()
    {
        var state = data.GetOne<TrainingIntroState>();
        // The scene's own construction is a further condition, met here in advance so that the two
        // messages alone decide.
        state.SetSceneDataConstructed(true);

        Run(new LeagueAndGymStatusCommand(StatusOf(false, 0, Status.Available)));
        Assert.False(state.Initialized);

        // The schedule maps a match's index to its list of rewards; one entry is enough to
        // complete the initialization.
        Run(new LeagueAndGymRewardsCommand(new() { TotalRewardSchedule = new() { [0] = [new() { RewardAmount = 100 }] } }));
        Assert.True(state.Initialized);
    }

    [Fact]
    public void Pending_rewards_mark_the_visit_as_rewarded_and_a_later_status_without_them_leaves_that_mark()
    {
        var rewards = data.GetOne<TrainingRewardsModel>();

        Run(new LeagueAndGymStatusCommand(StatusOf(true, 0, Status.Completed, Status.Available)));
        Assert.True(rewards.HasPendingRewards);
        // The second status differs only in its waiting flag, so the pending mark must follow the
        // message while the session mark stays set.
        Run(new LeagueAndGymStatusCommand(StatusOf(false, 0, Status.Completed, Status.Available)));

        Assert.False(rewards.HasPendingRewards);
        Assert.True(rewards.RewardsEarnedThisSession);
    }

    [Fact]
    public void An_unlocked_card_clears_the_pending_rewards_and_no_card_leaves_them()
    {
        var rewards = data.GetOne<TrainingRewardsModel>();
        // Set by hand so that both steps below start from pending rewards; the null card must
        // leave the flag alone.
        rewards.SetHasPendingRewards(true);

        rewards.SetUnlockedCard(null);
        Assert.True(rewards.HasPendingRewards);

        // The real card arrives through the command, which covers the way from the server's
        // message to the model as well.
        Run(new TutorialDeckUnlockCommand(new() { UnlockedCard = new(Guid.NewGuid()) }));
        Assert.False(rewards.HasPendingRewards);
        Assert.True(rewards.UnlockedCardRewardReceived);
    }

    [Fact]
    public void A_schedule_gives_each_match_its_rewards_and_none_past_its_end()
    {
        var schedule = data.GetOne<PvEModeRewardsData>();

        // Match 1 has an empty list but still counts as a match, so the total is 3. Index 5 lies
        // past the end and gives null, not an exception.
        schedule.UpdateRewards(
            new()
            {
                [0] = [new() { RewardAmount = 1 }],
                [1] = [],
                [2] = [new(), new()],
            }
        );

        Assert.Equal(3, schedule.RewardsCount);
        Assert.Equal(2, schedule.Item(2)!.Count);
        Assert.Null(schedule.Item(5));
    }

    [Fact]
    public void The_introduction_step_moves_the_version_only_when_it_changes()
    {
        var intro = data.GetOne<TrainingIntroState>();
        var before = intro.Version;

        // A fresh state already stands at Trainers, so setting it again is no change and the
        // version stays put. Whoever watches the version is not woken for nothing.
        intro.SetCurrentSequenceStep(TrainingIntroState.IntroSteps.Trainers);
        Assert.Equal(before, intro.Version);
        intro.SetCurrentSequenceStep(TrainingIntroState.IntroSteps.Complete);

        Assert.True(intro.IntroductionComplete);
        // Exactly one more: the repeated step added nothing and the real change added one.
        Assert.Equal(before + 1, intro.Version);
    }

    [Fact]
    public void The_requests_carry_their_parameters_an_empty_map_for_a_claim_and_the_integer_zero_for_the_first_tutorial_game()
    {
        var claim = LeagueAndGymRequests.ClaimRewards();
        var tutorial = LeagueAndGymRequests.TutorialPlayGame(0);
        var status = LeagueAndGymRequests.LeagueAndGymModeGetStatus(TrainingWire.TrainingSubMode);

        // The claim must carry a map with nothing in it, and IsType would fail on null or on
        // another kind of value.
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(claim[Envelope.Value]));
        // Index 0 is a real value and has to be present under its key, not dropped as a default.
        Assert.Equal(0, Assert.IsType<Dictionary<string, object?>>(tutorial[Envelope.Value])[TrainingWire.Keys.Index]);
        Assert.Equal(TrainingWire.TrainingSubMode, ((Dictionary<string, object?>)status[Envelope.Value]!)[TrainingWire.Keys.SubMode]);
        Assert.Equal(TrainingWire.LeagueAndGymModeGetStatus, status[Envelope.Name]);
    }
}
