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
        if (lastSeenSeasonID != season.SeasonID && IsNewSeason(season))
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
    public static bool IsNewSeason(VersusSeason? season)
    {
        if (season is null)
            return false;
        var settings = GameAccountSettings.Instance;
        int value(int key) => settings[key].Value;
        var start = GameAccountSettings.GetLongAccountSetting(
            value(GameAccountSettings.SeasonStartHighKey),
            value(GameAccountSettings.SeasonStartLowKey)
        );
        var end = GameAccountSettings.GetLongAccountSetting(
            value(GameAccountSettings.SeasonEndHighKey),
            value(GameAccountSettings.SeasonEndLowKey)
        );
        if (start != 0 && end != 0 && start == season.StartTime && end == season.EndTime)
            return false;
        GameAccountSettings.SetLongAccountSetting(season.StartTime, out var startHigh, out var startLow);
        GameAccountSettings.SetLongAccountSetting(season.EndTime, out var endHigh, out var endLow);
        settings[GameAccountSettings.SeasonStartHighKey].SetValue(startHigh);
        settings[GameAccountSettings.SeasonStartLowKey].SetValue(startLow);
        settings[GameAccountSettings.SeasonEndHighKey].SetValue(endHigh);
        settings[GameAccountSettings.SeasonEndLowKey].SetValue(endLow);
        return true;
    }

    // The dialogs are handed the season, which some of them describe.
    private void queue(Transform template) => Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, Data);
}
