/*
 * Runs TrainingInterstitialCommand on a hand-built set of training models and reads back the
 * animator trigger it set and the lines it left in the message. Interstitial puts the funnel state
 * and progress in place and hands over to RunTheInterstitial, which joins trigger and lines into
 * one string for the tests to compare, such as "TrainingRegular Try me again.". The last test
 * calls RunTheInterstitial directly, because a spawned controller has to hear the progress before
 * the command runs. The manager, the models and the animator keep their state between two runs in
 * one test, and the first-loss preference lives in the static GamePrefs.
 */
using jux.training;

namespace Quib.Client.Tests.features.training;

public sealed class TrainingInterstitialTests : ClientFixture
{
    private readonly NUXManager nux;
    private readonly Animator animator;
    private readonly DataComposition data = new(
        new TrainingOpponentsData(),
        new TrainingRewardsModel(),
        new TrainingProgressModel(),
        new TrainingIntroState(),
        new TrainingInterstitialData()
    );

    public TrainingInterstitialTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        // The first-loss preference is kept for each account, so someone is signed in.
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
        nux = Managers.AddComponent<NUXManager>();
        // No transition leaves the single state, so nothing here uses up a trigger: it stays set
        // for GetBool to read after the run.
        var triggers = new AnimatorController()
            .Parameter(TrainingInterstitialCommand.TransitionTrigger, ParameterKind.Trigger)
            .Parameter(TrainingInterstitialCommand.RegularTrigger, ParameterKind.Trigger)
            .State("Idle");
        animator = new SceneObject("Guide").With(new Animator(triggers)).Spawn().GetComponent<Animator>()!;
        AddTexts(("tutorial.nux.training.firstloss", "Try me again."), ("tutorial.nux.training.reentry", "Welcome back."));
        // The preference is static and would outlive a test that set it, so the first loss is made
        // unseen again before every case.
        GamePrefs.TrainingFirstLossSeen.Set(false);
    }

    /// <summary>
    /// The state goes in before the run because the command chooses from it. Both flags are written
    /// even at their defaults, so a second call in one test does not inherit the first call's
    /// values.
    /// </summary>
    private string Interstitial(FunnelState funnel, int won, int lost, int total, bool earned = false, bool resuming = false)
    {
        nux.CurrentFunnelState = funnel;
        nux.ResumingTrainingMode = resuming;
        data.GetOne<TrainingProgressModel>().UpdateProgression(won, lost, total);
        data.GetOne<TrainingRewardsModel>().RewardsEarnedThisSession = earned;
        return RunTheInterstitial();
    }

    private string RunTheInterstitial()
    {
        Run(new TrainingInterstitialCommand(data, animator));
        // The transition trigger is asked about first, and whatever is not a transition reads as
        // the regular one.
        var trigger = animator.GetBool(TrainingInterstitialCommand.TransitionTrigger)
            ? TrainingInterstitialCommand.TransitionTrigger
            : TrainingInterstitialCommand.RegularTrigger;
        // With no lines the join is empty, and Trim takes off the space after the trigger, which
        // leaves plain "TrainingRegular".
        var lines = string.Join(" ", data.GetOne<TrainingInterstitialData>().Message.Select(line => line.message));
        return $"{trigger} {lines}".Trim();
    }

    /// <summary>
    /// Five wins of five make a transition when rewards were earned this session or the funnel is
    /// still at Training; out of the funnel without rewards the same run stays regular. In the
    /// funnel, 1 win and 1 loss bring the first-loss line, while 2 wins with the resuming flag
    /// bring the welcome.
    /// </summary>
    [Theory]
    [InlineData(FunnelState.OutOfFunnel, 5, 0, 5, true, false, "TrainingTransition")]
    [InlineData(FunnelState.Training, 5, 0, 5, false, false, "TrainingTransition")]
    [InlineData(FunnelState.OutOfFunnel, 5, 0, 5, false, false, "TrainingRegular")]
    [InlineData(FunnelState.OutOfFunnel, 1, 3, 5, false, false, "TrainingRegular")]
    [InlineData(FunnelState.Training, 2, 0, 5, false, true, "TrainingRegular Welcome back.")]
    [InlineData(FunnelState.Training, 1, 0, 5, false, false, "TrainingRegular")]
    [InlineData(FunnelState.Training, 1, 1, 5, false, false, "TrainingRegular Try me again.")]
    public void The_interstitial_picks_its_animation_and_lines_from_the_players_progress(
        FunnelState funnel,
        int won,
        int lost,
        int total,
        bool earned,
        bool resuming,
        string expected
    ) => Assert.Equal(expected, Interstitial(funnel, won, lost, total, earned, resuming));

    [Fact]
    public void A_cleared_run_tells_the_play_button_to_lead_on()
    {
        Interstitial(FunnelState.OutOfFunnel, 5, 0, 5, earned: true);

        Assert.True(data.GetOne<PvEOpponentsData>().UserShouldTransition);
        Assert.Equal(TrainingInterstitialCommand.AvatarAssetName, data.GetOne<TrainingInterstitialData>().AssetName);
    }

    [Fact]
    public void The_first_loss_lines_are_said_once_for_each_account()
    {
        Assert.Equal("TrainingRegular Try me again.", Interstitial(FunnelState.Training, 1, 1, 5));
        // Message and trigger both outlast a run, so they are cleared here; otherwise the second
        // result could repeat what the first run left.
        data.GetOne<TrainingInterstitialData>().Message = [];
        animator.ResetTrigger(TrainingInterstitialCommand.RegularTrigger);

        Assert.Equal("TrainingRegular", Interstitial(FunnelState.Training, 1, 2, 5));
        Assert.True(GamePrefs.TrainingFirstLossSeen.Value);
    }

    [Theory]
    [InlineData(1, 1, false, "TrainingRegular Try me again.")]
    [InlineData(2, 0, true, "TrainingRegular Welcome back.")]
    public void The_scene_hearing_the_progress_before_its_interstitial_runs_leaves_the_interstitial_its_lines(
        int won,
        int lost,
        bool resuming,
        string expected
    )
    {
        // The status reaches the scene's milestone keeper a frame or more before the chain starts its interstitial.
        GamePrefs.TrainingSecondWinSeen.Set(true);
        var provider = new SubscriptionProvider();
        new SceneObject("Training").With(provider, new PvEInterstitialsController()).Spawn();
        provider.SetData(data);
        nux.CurrentFunnelState = FunnelState.Training;
        nux.ResumingTrainingMode = resuming;
        data.GetOne<TrainingProgressModel>().UpdateProgression(won, lost, 5);
        // These frames give the controller time to react to the progress. Had it used up the
        // first-loss preference or the resuming flag by now, the command below would find no line
        // to say.
        Step(3);

        Assert.Equal(expected, RunTheInterstitial());
        // With 1 loss the preference ends as seen; with 0 losses it keeps the false that the
        // constructor gave it.
        Assert.Equal(lost >= 1, GamePrefs.TrainingFirstLossSeen.Value);
        Assert.False(nux.ResumingTrainingMode);
    }
}
