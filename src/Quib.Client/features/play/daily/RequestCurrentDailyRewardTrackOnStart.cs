namespace jux.play;

/// <summary>
/// Asks the server for the daily track when the one held is missing or has expired, and shows the timer once both the track and
/// the player's reset progress have come (in either order); a track that still runs shows it at once.
/// </summary>
public sealed class RequestCurrentDailyRewardTrackOnStart : Behaviour
{
    [Authored]
    public SceneObject dailyRewardTimer = null!;

    private MessageCenterBehaviour messageCenter = null!;
    private bool dailyRewardProgressReset;
    private bool dailyRewardTrackUpdateReceived;

    protected override IEnumerator OnStartRoutine()
    {
        var manager = CurrentDailyRewardTrackManager.Find();
        var session = SessionProvider.Find();
        messageCenter = MessageCenterBehaviour.Find();
        var remaining = KeshTime.FromMilliseconds(manager.nextExpiry) - session.Session.ServerTimeNow();
        if (manager.nextExpiry != 0 && remaining.TotalMilliseconds > 0)
        {
            dailyRewardTimer.SetActive(true);
            yield break;
        }

        messageCenter.AddListener<CurrentDailyRewardTrack>(onTrack);
        messageCenter.AddListener<AccountPropertiesUpdated>(onProperties);
        messageCenter.SendSimpleMessage(DailyTrackWire.CurrentTrackRequest);
        while (!dailyRewardProgressReset || !dailyRewardTrackUpdateReceived)
            yield return null;
        dailyRewardTimer.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<CurrentDailyRewardTrack>(onTrack);
        messageCenter?.RemoveListener<AccountPropertiesUpdated>(onProperties);
    }

    private void onTrack(CurrentDailyRewardTrack message)
    {
        messageCenter.RemoveListener<CurrentDailyRewardTrack>(onTrack);
        dailyRewardTrackUpdateReceived = true;
    }

    private void onProperties(AccountPropertiesUpdated message)
    {
        if (!message.Attributes.HasAttribute(AttributeIds.DailyRewardTrackProgress))
            return;
        messageCenter.RemoveListener<AccountPropertiesUpdated>(onProperties);
        dailyRewardProgressReset = true;
    }
}
