using System.Globalization;

namespace jux.tournaments;

/// <summary>One reward tier: the ranks, score or reputation that earn it, and its rewards side by side.</summary>
public sealed class TournamentLeaderBoardReward : MonoListItem
{
    /// <summary>Shown for a tier that names neither ranks nor a threshold.</summary>
    public const string UnrankedTier = "–";

    [Authored]
    public JuxFTPTextArea rankLabel = null!;

    [Authored]
    public JustifiedGrid rendererRoot = null!;

    [Authored]
    public TournamentLeaderBoardRewardItem ItemRewardRenderer = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? titleLabel;

    private Routine? rebuilding;
    private string rewardRankingValueSingle = "";
    private string rewardRankingValueRange = "";
    private string rewardRankingThreshold = "";
    private string rewardMonthlyRepRange = "";

    protected override void OnCreate()
    {
        rewardRankingValueSingle = L.LT(TournamentTexts.TierRank);
        rewardRankingValueRange = L.LT(TournamentTexts.TierRanks);
        rewardRankingThreshold = L.LT(TournamentTexts.TierThreshold);
        rewardMonthlyRepRange = L.LT(TournamentTexts.TierReputation);
    }

    protected override void dataChanged()
    {
        // A rebuild that has not finished gives way to this one, which waits only for the rewards that it removes itself.
        StopRoutine(rebuilding);
        List<SceneObject> doomed = [.. rendererRoot.Transform.Select(child => child.SceneObject)];
        foreach (var child in doomed)
            child.Destroy();
        switch (Data)
        {
            case WeeklyLeaderboardTier weekly:
                rankLabel.Text = RankText(weekly);
                titleLabel?.Text = "";
                rebuilding = StartRoutine(showRewards(doomed, weekly.GetFormattedRewardData()));
                break;
            case MonthlyLeaderboardTier monthly:
                rankLabel.Text = format(rewardMonthlyRepRange, monthly.tournamentRep);
                titleLabel?.Text = monthly.title?.DisplayText ?? "";
                if (monthly.tierReward is { } reward)
                    create(reward, 1);
                rendererRoot.RepositionNow = true;
                break;
        }
    }

    /// <summary>The ranks of a band, or the score of a threshold.</summary>
    public string RankText(WeeklyLeaderboardTier tier) =>
        tier switch
        {
            { topEnd: { } top, bottomEnd: { } bottom } when top < 1 => format(rewardRankingValueSingle, bottom),
            { topEnd: { } top, bottomEnd: { } bottom } when bottom > top => format(rewardRankingValueRange, top, bottom),
            { topEnd: not null, bottomEnd: { } bottom } => format(rewardRankingValueSingle, bottom),
            { threshold: { } threshold } => format(rewardRankingThreshold, threshold),
            _ => UnrankedTier,
        };

    /// <summary>Everything but cards in the tier's order, then the last card met; the old rewards are gone first.</summary>
    private IEnumerator showRewards(List<SceneObject> doomed, Dictionary<ArchetypeID, int> rewards)
    {
        while (doomed.Exists(child => child.Exists))
            yield return null;
        foreach (var (id, count) in OrderedRewards(rewards))
            create(id, count);
        rendererRoot.Justification = GridJustification.Middle;
        rendererRoot.RepositionNow = true;
    }

    /// <summary>The rewards that a tier shows, in the order it shows them: non-cards as listed, then only the last card.</summary>
    public static List<(ArchetypeID Id, int Count)> OrderedRewards(Dictionary<ArchetypeID, int> rewards)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        List<(ArchetypeID, int)> shown = [];
        (ArchetypeID, int)? card = null;
        foreach (var (id, count) in rewards)
        {
            if (cards.GetArchetype(id) is not { } archetype)
                continue;
            if (archetype.Has<CardTypeData>())
                card = (id, count);
            else
                shown.Add((id, count));
        }
        if (card is { } last)
            shown.Add(last);
        return shown;
    }

    private void create(ArchetypeID id, int count)
    {
        var item = InstantiateUtil.Instantiate(ItemRewardRenderer, rendererRoot.Transform, true);
        item.SceneObject.SetActive(true);
        item.setItem(id, count);
    }

    private static string format(string text, params object[] values) => string.Format(CultureInfo.CurrentCulture, text, values);
}
