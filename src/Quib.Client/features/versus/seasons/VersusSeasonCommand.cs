namespace jux.versus;

/// <summary>
/// Carries a season message to the season manager and refreshes the versus screen's season track. A season that begins or ends
/// forgets, at once, how far the track had been shown.
/// </summary>
public sealed class VersusSeasonCommand : Command
{
    /// <summary>The tag of the object that holds the versus screen's deck data, so that a season message can rebuild it.</summary>
    public const string ProviderTag = "VersusDeckProvider";

    private readonly VersusSeason? seasonToSet;
    private readonly VersusSeason? endedSeason;
    private readonly bool ignoreServerSeasonPoints;
    private bool isSeasonEnd;

    [MessageCommandConstructor]
    public VersusSeasonCommand(CurrentVersusSeason message) => seasonToSet = message.VersusSeason;

    [MessageCommandConstructor]
    public VersusSeasonCommand(VersusSeasonBegan message)
    {
        forgetShownProgress();
        seasonToSet = message.VersusSeason;
        ignoreServerSeasonPoints = true;
    }

    [MessageCommandConstructor]
    public VersusSeasonCommand(VersusSeasonEnded message)
    {
        endedSeason = message.VersusSeason;
        forgetShownProgress();
        isSeasonEnd = true;
    }

    protected override IEnumerator execute()
    {
        var manager = VersusSeasonManager.Find();
        if (isSeasonEnd)
        {
            isSeasonEnd = false;
            if (manager.SeasonConfig is null || manager.SeasonConfig.SeasonID != endedSeason?.SeasonID)
                yield break;
            forgetShownProgress();
            manager.SetConfig(null);
        }
        else
        {
            manager.IgnoreServerSeasonPointAttribute = ignoreServerSeasonPoints;
            manager.SetConfig(seasonToSet);
        }

        if (SceneLoader.ActiveScene == SceneNames.VSPlayScreen)
            World.FindWithTag(ProviderTag)?.GetComponent<VersusDeckDataProvider>()?.UpdateData();
    }

    private static void forgetShownProgress()
    {
        var settings = GameAccountSettings.Instance;
        settings.GetSetting(GameAccountSettings.FinalVersusRewardAnimatedKey)?.SetValue(0);
        settings.GetSetting(GameAccountSettings.LastKnownSeasonPointTotalKey)?.SetValue(0);
    }
}
