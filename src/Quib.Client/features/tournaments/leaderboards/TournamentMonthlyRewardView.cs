using System.Globalization;

namespace jux.tournaments;

/// <summary>
/// The player's reputation of the month on a bar that fills towards the next reputation tier, and what that tier is called. The
/// bar starts empty each time the page is shown and fills to the reputation that the weekly rank brought with it.
/// </summary>
public sealed class TournamentMonthlyRewardView : Behaviour
{
    [Authored]
    public WidgetSlider scrollbar = null!;

    [Authored]
    public JuxFTPTextArea reputationLabel = null!;

    [Authored]
    public JuxFTPTextArea nextTierLabel = null!;

    public int currentMonthlyRep { get; private set; } = -1;
    public float currentProgress { get; private set; }

    private TournamentManager manager = null!;
    private ulong shownTiersVersion;

    protected override void OnCreate() => manager = TournamentManager.Find();

    protected override void OnEnabled()
    {
        if (currentProgress > 0f)
            (currentProgress, scrollbar.Value) = (0f, 0f);
        currentMonthlyRep = -1;
    }

    protected override void OnFrame()
    {
        var tiersVersion = manager.Model.Version;
        if (manager.MonthlyReputation == currentMonthlyRep && tiersVersion == shownTiersVersion)
            return;
        (currentMonthlyRep, shownTiersVersion) = (manager.MonthlyReputation, tiersVersion);
        reputationLabel.Text = currentMonthlyRep.ToString(CultureInfo.CurrentCulture);
        var tiers = manager.Model.CurrentMonthlyTiers.OrderBy(tier => tier.tournamentRep).ToList();
        var next = tiers.Find(tier => tier.tournamentRep > currentMonthlyRep);
        var below = tiers.LastOrDefault(tier => tier.tournamentRep <= currentMonthlyRep)?.tournamentRep ?? 0;
        currentProgress = NextTierProgress(currentMonthlyRep, below, next?.tournamentRep);
        scrollbar.Value = currentProgress;
        nextTierLabel.Text = next is null
            ? L.LT(TournamentTexts.ReputationTop)
            : L.LT(TournamentTexts.ReputationNext, next.tournamentRep - currentMonthlyRep, next.title?.DisplayText ?? "");
    }

    /// <summary>How far the reputation has come from the tier below it to the next one; full when there is none above.</summary>
    public static float NextTierProgress(int reputation, int below, int? next) =>
        next is not { } target || target <= below ? 1f : Math.Clamp((reputation - below) / (float)(target - below), 0f, 1f);
}
