using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The trainer-challenge scene's view of the leagues: the opponents of each, the league shown, the highest one not yet completed, and
/// the energy type that narrows the deck list.
/// </summary>
public sealed class TCLeagueData : VersionedDataComponent
{
    private static readonly League[] Leagues = [League.Gold, League.Platinum, League.CityChampionship];

    private readonly Dictionary<League, List<TrainerChallengeScenario>> opponents = [];

    public TCLeagueData(PlayScreenModel scenarioModel)
    {
        ScenarioModel = scenarioModel;
        foreach (var league in Leagues)
            opponents[league] = scenarioModel.LeagueScenarios.TryGetValue(league, out var root) ? childrenOf(root) : [];
        HighestIncompleteLeague = highestIncomplete();
        CurrentLeague = scenarioModel.SelectedLeague != League.NONE ? scenarioModel.SelectedLeague : HighestIncompleteLeague;
        scenarioModel.SelectedLeague = CurrentLeague;
    }

    public PlayScreenModel ScenarioModel { get; }

    public League HighestIncompleteLeague { get; private set; }

    public League CurrentLeague { get; private set; }

    /// <summary>Unset shows every deck.</summary>
    public VexlingTypes SelectedDeckColor { get; private set; } = VexlingTypes.UNSET;

    public void SetHighestIncompleteLeague(League league) => HighestIncompleteLeague = league;

    public void SetCurrentLeague(League league)
    {
        if (league == CurrentLeague)
            return;
        CurrentLeague = league;
        markDirty();
    }

    public void SetSelectedDeckColor(VexlingTypes color)
    {
        SelectedDeckColor = color;
        markDirty();
    }

    public bool LeagueAvailable(League league) => ScenarioModel.LeagueScenarios.TryGetValue(league, out var root) && root.Available;

    /// <summary>Whether every trainer of the league is beaten.</summary>
    public bool LeagueCompleted(League league) => rootOf(league) is { } root && fullyCompleted(root);

    public IReadOnlyList<TrainerChallengeScenario> GetLeagueOpponents(League league) => opponents.GetValueOrDefault(league) ?? [];

    /// <summary>After a league's last trainer is beaten: shows the league that is now the highest incomplete one.</summary>
    public void ForceCurrentLeagueToHighestIncomplete()
    {
        HighestIncompleteLeague = highestIncomplete();
        if (HighestIncompleteLeague != CurrentLeague)
        {
            CurrentLeague = HighestIncompleteLeague;
            markDirty();
        }
        ScenarioModel.SelectedLeague = CurrentLeague;
    }

    public override string ToString() => $"League shown: {CurrentLeague}, highest incomplete: {HighestIncompleteLeague}";

    private List<TrainerChallengeScenario> childrenOf(TrainerChallengeScenario root) =>
        [.. root.BaseScenario.ChildrenIDs.Select(id => ScenarioModel.Scenarios.GetValueOrDefault(id)).OfType<TrainerChallengeScenario>()];

    private bool fullyCompleted(TrainerChallengeScenario root) =>
        root.BaseScenario.ChildrenIDs.All(id => ScenarioModel.Scenarios.GetValueOrDefault(id)?.Completed == true);

    private TrainerChallengeScenario? rootOf(League league) =>
        ScenarioModel.Scenarios.Values.FirstOrDefault(scenario => scenario.IsRoot && scenario.Order == (int)league);

    // The City Championship's own completion is never asked: with every league done, it stays the one shown.
    private League highestIncomplete() =>
        (rootOf(League.Gold), rootOf(League.Platinum)) switch
        {
            (_, { } platinum) when fullyCompleted(platinum) => League.CityChampionship,
            ({ } gold, _) when !fullyCompleted(gold) => League.Gold,
            (_, not null) => League.Platinum,
            _ => League.Gold,
        };
}
