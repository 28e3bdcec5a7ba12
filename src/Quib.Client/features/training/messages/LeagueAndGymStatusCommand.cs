namespace jux.training;

/// <summary>
/// Writes the training mode's status into the scene: the trainers, the player's deck boxes, the pending rewards and the progress.
/// </summary>
[method: MessageCommandConstructor]
public sealed class LeagueAndGymStatusCommand(LeagueAndGymModeStatus message) : PvESceneCommand
{
    public List<PvEOpponent> Opponents { get; } = message.Status?.Opponents ?? [];
    public PvEPlayerDisplayData? PlayerData { get; } = message.Status?.PlayerData;
    public bool WaitingForRewards { get; } = message.Status?.WaitingForRewards ?? false;
    public int Losses { get; } = message.Status?.Losses ?? 0;

    protected override IEnumerator execute()
    {
        if (Provider is null)
            yield break;
        Component<PvEOpponentsData>()?.UpdateOpponents(Opponents);
        Component<PVEPlayerData>()?.SetPlayerDisplayData(PlayerData);
        Component<TrainingRewardsModel>()?.SetHasPendingRewards(WaitingForRewards);
        // Only the leading run of beaten trainers counts: the matches are played in order.
        var won = Opponents.TakeWhile(opponent => opponent.Status == PvEOpponent.OpponentStatus.Completed).Count();
        Component<TrainingProgressModel>()?.UpdateProgression(won, Losses, Opponents.Count);
        Component<PvESceneState>()?.ServerMessageReceieved();
    }
}
