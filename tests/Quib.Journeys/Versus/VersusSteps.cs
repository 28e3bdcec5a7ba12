using static Quib.Journeys.Harness.WonRewardSteps;

namespace Quib.Journeys.Versus;

/// <summary>What the journeys of versus games share, wherever the game is reached from.</summary>
public static class VersusSteps
{
    /// <summary>The options of the versus games' journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions VersusScreens = new() { ScreenFolder = "versus" };

    /// <summary>
    /// On the versus screen: waits until the season's track has shown what the last games earned; a threshold's reward that stands
    /// over it on the way is read and clicked away, as its presentation asks, each of them when several were passed.
    /// </summary>
    public static void WaitForTheSeasonTrackToSettle(this Player player, float seconds = 60f) =>
        player.ReadTheSeasonRewardsUntil(
            () =>
                World.FindComponent<VersusDeckDataProvider>()?.data?.GetOne<VersusSeasonRewardsModel>() is { AllRewardsAnimated: true }
                && HeldReward() is null,
            "the season's track at rest",
            seconds
        );

    /// <summary>
    /// On the versus screen: clicks away each threshold's reward that stands over the track, until <paramref name="done"/>.
    /// </summary>
    public static void ReadTheSeasonRewardsUntil(this Player player, Func<bool> done, string what, float seconds = 60f)
    {
        player.WaitUntil(() => done() || HeldReward() is not null, seconds, what);
        while (!done())
        {
            player.ClickAwayTheWonReward();
            player.WaitUntil(() => done() || HeldReward() is not null, seconds, what);
        }
    }
}
