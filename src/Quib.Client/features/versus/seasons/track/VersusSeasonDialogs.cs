namespace jux.versus;

/// <summary>
/// Opens the new-season dialog once per season and the first-arrival dialog once per account. The times of the season last
/// announced live in four account settings, so a season is announced once on every device.
/// </summary>
public sealed class VersusSeasonDialogDisplayController : VersionedSubscriber<VersusSeasonRewardsModel>
{
    /// <summary>Matches no season, so that the first one seen in a run can be announced.</summary>
    public const string NoSeasonSeen = "none";

    [Authored]
    public Transform FirstTimeArrivalDialog = null!;

    [Authored]
    public Transform NewSeasonDialog = null!;

    private string lastSeenSeasonID = NoSeasonSeen;
    private bool shouldCheckForFirstEverDialogPop;

    // The season last announced, as read from the account by the last check, with the halves it is stored in.
    private long lastSeasonStartTime;
    private long lastSeasonEndTime;
    private int seasonStartLongHighValue;
    private int seasonStartLongLowValue;
    private int seasonEndLongHighValue;
    private int seasonEndLongLowValue;

    private bool newSeason;

    protected override void dirtyUpdate()
    {
        shouldCheckForFirstEverDialogPop = true;
        StartRoutine(showDialogs());
    }

    private IEnumerator showDialogs()
    {
        while (Model?.SeasonConfig is null)
            yield return null;
        var season = Model.SeasonConfig;
        newSeason = IsNewSeason(season);
        if (lastSeenSeasonID != season.SeasonID && newSeason)
        {
            lastSeenSeasonID = season.SeasonID;
            queue(NewSeasonDialog);
        }
        var firstArrival = GameAccountSettings.Instance[GameAccountSettings.FirstVersusArrivalSeenKey];
        if (shouldCheckForFirstEverDialogPop && Model.AllTimeSeasonPoints == 0 && firstArrival.Value == 0)
        {
            firstArrival.SetValue(1);
            queue(FirstTimeArrivalDialog);
        }
        shouldCheckForFirstEverDialogPop = false;
    }

    /// <summary>A season is new unless its times are those last announced; a new one's times are stored.</summary>
    public bool IsNewSeason(VersusSeason? season)
    {
        if (season is null)
            return false;
        var settings = GameAccountSettings.Instance;
        seasonStartLongHighValue = settings[GameAccountSettings.SeasonStartHighKey].Value;
        seasonStartLongLowValue = settings[GameAccountSettings.SeasonStartLowKey].Value;
        seasonEndLongHighValue = settings[GameAccountSettings.SeasonEndHighKey].Value;
        seasonEndLongLowValue = settings[GameAccountSettings.SeasonEndLowKey].Value;
        lastSeasonStartTime = GameAccountSettings.GetLongAccountSetting(seasonStartLongHighValue, seasonStartLongLowValue);
        lastSeasonEndTime = GameAccountSettings.GetLongAccountSetting(seasonEndLongHighValue, seasonEndLongLowValue);
        if (
            lastSeasonStartTime != 0
            && lastSeasonEndTime != 0
            && lastSeasonStartTime == season.StartTime
            && lastSeasonEndTime == season.EndTime
        )
            return false;
        GameAccountSettings.SetLongAccountSetting(season.StartTime, out seasonStartLongHighValue, out seasonStartLongLowValue);
        GameAccountSettings.SetLongAccountSetting(season.EndTime, out seasonEndLongHighValue, out seasonEndLongLowValue);
        settings[GameAccountSettings.SeasonStartHighKey].SetValue(seasonStartLongHighValue);
        settings[GameAccountSettings.SeasonStartLowKey].SetValue(seasonStartLongLowValue);
        settings[GameAccountSettings.SeasonEndHighKey].SetValue(seasonEndLongHighValue);
        settings[GameAccountSettings.SeasonEndLowKey].SetValue(seasonEndLongLowValue);
        (lastSeasonStartTime, lastSeasonEndTime) = (season.StartTime, season.EndTime);
        return true;
    }

    // The dialogs are handed the season, which some of them describe.
    private void queue(Transform template) => Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, Data);
}
