using static jux.play.LeagueTypes;

namespace jux.tutorial;

/// <summary>Tulk on the league chosen for the trainer challenge, under the name of the trainer chosen in it, if any.</summary>
public sealed class TulkLeagueCallout : BasicTulkCallout
{
    [Authored]
    public string goldKey = TutorialTexts.TulkGold;

    [Authored]
    public string platinumKey = TutorialTexts.TulkPlatinum;

    [Authored]
    public string cityKey = TutorialTexts.TulkCity;

    private PlayScreenModel? scenarioModel;

    protected override void OnCreate() => scenarioModel = playScreen();

    public override void updateCallout()
    {
        if (scenarioModel is null)
            return;
        if (LineKey(scenarioModel.SelectedLeague) is { } key)
            tulkRenderer.quoteCallout(L.LT(key) ?? "");
        if (scenarioModel.SelectedOpponentScenario?.Trainer?.Name is { } trainer)
            tulkRenderer.portraitLabel.Text = trainer.DisplayText ?? "";
    }

    /// <summary>The key of Tulk's word on a league; none for a league that he has no word on.</summary>
    public string? LineKey(League league) =>
        league switch
        {
            League.NONE => calloutLabelKey,
            League.Gold => goldKey,
            League.Platinum => platinumKey,
            League.CityChampionship => cityKey,
            _ => null,
        };
}
