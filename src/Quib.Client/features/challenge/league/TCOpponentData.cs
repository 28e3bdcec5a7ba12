using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// One trainer of a league as the scene lists or shows it. Its version follows the scene's selected opponent and deck too, so that
/// every view of a trainer redraws when either changes.
/// </summary>
public sealed class TCOpponentData(
    TrainerChallengeScenario scenario,
    SelectedData<TCOpponentData> selectedOpponentData,
    SelectedData<TCDeckData>? selectedDeckData,
    League selectedLeague,
    int opponentIndex,
    int opponentCount
) : VersionedDataComponent
{
    public TrainerChallengeScenario Scenario { get; private set; } = scenario;
    public SelectedData<TCOpponentData> SelectedOpponentData { get; set; } = selectedOpponentData;
    public SelectedData<TCDeckData>? SelectedDeckData { get; set; } = selectedDeckData;
    public League SelectedLeague { get; set; } = selectedLeague;
    public int OpponentIndex { get; set; } = opponentIndex;
    public int OpponentCount { get; set; } = opponentCount;

    public override ulong Version => base.Version + SelectedOpponentData.Version + (SelectedDeckData?.Version ?? 0);

    public bool IsSelectedOpponent => SelectedOpponentData.Selected?.Scenario.ID == Scenario.ID;

    /// <summary>Whether the scene's selected deck has won against this trainer; false while no deck is selected.</summary>
    public bool BeatenBySelectedDeck => SelectedDeckData?.Selected is { } deck && TCDeckData.HasBeaten(deck.Deck, Scenario);

    public void SetScenario(TrainerChallengeScenario scenario)
    {
        Scenario = scenario;
        markDirty();
    }

    public override TCOpponentData Clone() =>
        new(Scenario, SelectedOpponentData, SelectedDeckData, SelectedLeague, OpponentIndex, OpponentCount);
}
