namespace jux.play;

/// <summary>
/// Asks the server for the daily track when the one held is missing or has expired, and shows the timer once both the track and
/// the player's reset progress have come (in either order); a track that still runs shows it at once. A track that the server
/// cannot give ends the wait with the notice that says so in the timer's place; the next visit asks again.
/// </summary>
public sealed class RequestCurrentDailyRewardTrackOnStart : Behaviour
{
    [Authored]
    public SceneObject dailyRewardTimer = null!;

    [Authored(Optional = true)]
    public SceneObject? failedNotice;

    private MessageCenterBehaviour? messageCenter;
    private bool dailyRewardProgressReset;
    private bool dailyRewardTrackUpdateReceived;
    private bool trackFailed;

    protected override IEnumerator OnStartRoutine()
    {
        var manager = CurrentDailyRewardTrackManager.Find();
        var session = SessionProvider.Find();
        var center = messageCenter = MessageCenterBehaviour.Find();
        var remaining = KeshTime.FromMilliseconds(manager.nextExpiry) - session.Session.ServerTimeNow();
        if (manager.nextExpiry != 0 && remaining.TotalMilliseconds > 0)
        {
            dailyRewardTimer.SetActive(true);
            yield break;
        }

        center.AddListener<CurrentDailyRewardTrack>(onTrack);
        center.AddListener<AccountPropertiesUpdated>(onProperties);
        center.AddListener<CurrentDailyRewardTrackFailed>(onFailed);
        center.SendSimpleMessage(DailyTrackWire.CurrentTrackRequest);
        while (!trackFailed && (!dailyRewardProgressReset || !dailyRewardTrackUpdateReceived))
            yield return null;
        center.RemoveListener<CurrentDailyRewardTrackFailed>(onFailed);
        if (trackFailed)
            failedNotice?.SetActive(true);
        else
            dailyRewardTimer.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<CurrentDailyRewardTrack>(onTrack);
        messageCenter?.RemoveListener<AccountPropertiesUpdated>(onProperties);
        messageCenter?.RemoveListener<CurrentDailyRewardTrackFailed>(onFailed);
    }

    private void onTrack(CurrentDailyRewardTrack message)
    {
        messageCenter?.RemoveListener<CurrentDailyRewardTrack>(onTrack);
        dailyRewardTrackUpdateReceived = true;
    }

    private void onProperties(AccountPropertiesUpdated message)
    {
        if (!message.Attributes.HasAttribute(AttributeIds.DailyRewardTrackProgress))
            return;
        messageCenter?.RemoveListener<AccountPropertiesUpdated>(onProperties);
        dailyRewardProgressReset = true;
    }

    private void onFailed() => trackFailed = true;
}
