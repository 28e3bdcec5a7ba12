namespace Quib.Journeys.Harness;

/// <summary>A won reward that stands over the screen, in training or on the versus season's track, until the player reads on.</summary>
public static class WonRewardSteps
{
    /// <summary>Waits until a won reward stands in full view, and clicks it away.</summary>
    public static void ClickAwayTheWonReward(this Player player)
    {
        player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the reward in full view");
        var held = HeldReward()!;
        player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
        player.WaitUntil(() => !held.WaitsForAClick, seconds: 5f, what: "the reward clicked away");
    }

    /// <summary>The chevron whose reward stands in full view and waits for a click, or none.</summary>
    public static RewardChevron? HeldReward() => World.FindComponents<RewardChevron>().FirstOrDefault(chevron => chevron.WaitsForAClick);
}
