namespace jux.challenge;

/// <summary>
/// Builds the scene's composition from the play-screen model once its scenarios have arrived: the leagues and the two selections.
/// </summary>
public sealed class SetupInitialTCLeagueDisplay : Behaviour
{
    [Authored]
    public SubscriptionProvider Provider = null!;

    public bool DataSet { get; private set; }

    protected override void OnStart() => StartRoutine(build());

    private IEnumerator build()
    {
        PlayScreenModel? model;
        while ((model = PlayScreenModel.Find()) is not { Scenarios.Count: > 0 })
            yield return null;
        Provider.SetData(
            new DataComposition(new TCLeagueData(model), new SelectedData<TCOpponentData>(null), new SelectedData<TCDeckData>(null))
        );
        DataSet = true;
    }
}
