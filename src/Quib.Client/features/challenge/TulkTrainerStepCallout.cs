namespace jux.challenge;

/// <summary>
/// Tulk on the trainer's step, under his own name: his word on the chosen league, whose trainers the step lists. The wizard may come
/// back straight to this step after a game, past the league's step, and he then speaks of the league rather than of a step passed.
/// </summary>
public sealed class TulkTrainerStepCallout : BasicTulkCallout
{
    /// <summary>The league step's callout, whose words on each league Tulk repeats here.</summary>
    [Authored]
    public TulkLeagueCallout league = null!;

    private PlayScreenModel? scenarioModel;

    protected override void OnCreate() => scenarioModel = playScreen();

    public override void updateCallout()
    {
        if (scenarioModel is not null && league.LineKey(scenarioModel.SelectedLeague) is { } key)
            tulkRenderer.quoteCallout(L.LT(key) ?? "");
    }
}
