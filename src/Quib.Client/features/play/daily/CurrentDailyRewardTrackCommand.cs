namespace jux.play;

/// <summary>Keeps the track that the server sent, before the message's listeners hear of it.</summary>
[method: MessageCommandConstructor]
public sealed class CurrentDailyRewardTrackCommand(CurrentDailyRewardTrack message) : Command
{
    protected override IEnumerator execute()
    {
        var manager = CurrentDailyRewardTrackManager.Find();
        (manager.DailyRewards, manager.nextExpiry) = (message.DailyRewardTrack, message.nextExpiry);
        yield break;
    }
}
