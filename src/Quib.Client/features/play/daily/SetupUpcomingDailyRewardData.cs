namespace jux.play;

/// <summary>
/// Hands the views below it the picture of the next big reward on the daily track, or of its last tier once none is left.
/// </summary>
public sealed class SetupUpcomingDailyRewardData : Behaviour
{
    /// <summary>Takes an item's own picture from its bundle.</summary>
    [Authored]
    public AssetBundleTexture bundleTexture = null!;

    protected override void OnStart()
    {
        var reward = CurrentDailyRewardTrackManager.Find().GetReward(isUpcomingReward: true);
        this.GetComponentOrThrow<SubscriptionProvider>()
            .SetData(new DataComposition(new DailyRewardDisplayData(isUpcomingReward: true, reward, bundleTexture)));
    }
}
