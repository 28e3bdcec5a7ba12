using System.Globalization;

namespace jux.play;

/// <summary>
/// Files the day's login prizes for the landing page and, on the first login of the day, flags the new prize and tells analytics.
/// </summary>
[method: MessageCommandConstructor]
public sealed class DailyLoginCommand(DailyLogin message) : Command
{
    /// <summary>More logins than this and the player is no longer in the first week.</summary>
    private const int NewPlayerActivations = 3;

    public const string LoginEventFormat = "DailyLogin_{0}";
    public const string PrizeEventFormat = "DailyPrize_{0}_{1}";
    public const string NewPlayerSubtype = "NewPlayer";
    public const string ReturningSubtype = "Returning";
    public const string LoginSubtype = "Login";
    public const string PrizeSubtype = "Prize";

    protected override IEnumerator execute()
    {
        if (message.FirstDailyLogin)
        {
            GamePrefs.DailyPrizeSeen.Set(false);
            CommandUtil.Execute(logToAnalytics());
        }
        var registry = Finder.FindOrThrow<FHWDataManager>();
        registry.Add(new DailyLoginModel(DailyLoginModel.Name, message));
        DailyPrizeLandingController.WeekFiled();
        yield break;
    }

    private IEnumerator logToAnalytics()
    {
        while (!Archetypes.Find().Initialized)
            yield return null;
        var analytics = Finder.TryFind<KontagentManager>();
        var group = message.Activations > NewPlayerActivations ? ReturningSubtype : NewPlayerSubtype;
        analytics?.LogKontagentMessage(
            new KontagentEvent(
                string.Format(CultureInfo.InvariantCulture, LoginEventFormat, message.Activations),
                group,
                group,
                LoginSubtype
            )
        );
        // A day outside the schedule has no prize to report.
        if (message.TodaysPrize is not { } prize)
            yield break;
        analytics?.LogKontagentMessage(
            new KontagentEvent(
                string.Format(CultureInfo.InvariantCulture, PrizeEventFormat, prize.RewardAmount, prize.RewardType),
                group,
                group,
                PrizeSubtype
            )
        );
    }
}
