/*
 * Stores the reward schedule that the server sent in the open scene, then tells the scene state
 * that an answer has come.
 */
namespace jux.training;

/// <summary>Shows the rewards of each training match.</summary>
[method: MessageCommandConstructor]
public sealed class LeagueAndGymRewardsCommand(LeagueAndGymModeRewards message) : PvESceneCommand
{
    public Dictionary<int, List<GameRewardDefinition>>? Schedule { get; } = message.TotalRewardSchedule;

    protected override IEnumerator execute()
    {
        Component<PvEModeRewardsData>()?.UpdateRewards(Schedule);
        // Follows the update, so that steps started by this notice find the new schedule.
        Component<PvESceneState>()?.ServerMessageReceieved();
        yield return null;
    }
}
