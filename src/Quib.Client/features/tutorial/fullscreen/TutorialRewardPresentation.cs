using jux.rewards;
using jux.versus;

namespace jux.tutorial;

/// <summary>
/// The reward of a guided game just won, presented in the tutorial scene once the scene has claimed it, as training presents the
/// reward of each match it shows: the first game's tokens stand over the scene, until the player clicks, before the second trainer
/// steps in. The presentation is recorded as training records its own, so that training draws that match as presented and shows
/// only what came after.
/// </summary>
public sealed class TutorialRewardPresentation : Behaviour
{
    [Authored]
    public NUXFullScreenView view = null!;

    private WonRewardPresentation presentation = null!;
    private bool started;

    private static AccountSetting lastPresented => GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey];

    /// <summary>A presentation is on the screen.</summary>
    public bool Presenting { get; private set; }

    /// <summary>The presentation stands in full view until the player clicks.</summary>
    public bool WaitsForAClick => started && presentation.WaitsForAClick;

    /// <summary>A reward has been claimed and waits for its presentation, or is being presented.</summary>
    public bool Showing => Presenting || (!started && due() is not null);

    protected override void OnStart()
    {
        presentation = new WonRewardPresentation();
    }

    protected override void OnFrame()
    {
        if (started || due() is not { } match)
            return;
        started = true;
        StartRoutine(present(match.Index, match.Rewards));
    }

    /// <summary>
    /// The last match won, when its reward has been handed over and not yet presented: the status says how many were won and that
    /// nothing is pending any more, and the schedule what each pays.
    /// </summary>
    private (int Index, GameRewardDefinition[] Rewards)? due()
    {
        if (view.Provider?.Data is not { } data)
            return null;
        if (
            data.TryGetOne<TrainingRewardsModel>() is not { HasPendingRewards: false }
            || data.TryGetOne<TrainingProgressModel>() is not { } progress
            || data.TryGetOne<PvEModeRewardsData>() is not { } schedule
        )
            return null;
        var match = progress.GamesWon - 1;
        if (match < 0 || match <= lastPresented.Value || schedule.Item(match) is not { Count: > 0 } rewards)
            return null;
        return (match, [.. rewards]);
    }

    private IEnumerator present(int match, GameRewardDefinition[] rewards)
    {
        Presenting = true;
        yield return presentation.PresentUntilClicked(rewards, severalCards: rewards.Length > 1, SoundIds.Reward);
        presentation.Clear();
        lastPresented.SetValue(match);
        Presenting = false;
    }
}
