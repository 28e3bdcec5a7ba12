using static jux.play.LeagueTypes;

namespace jux.play;

/// <summary>Shows the chosen league's emblem and name.</summary>
public sealed class PlayScreenOptionLeaguePreview : PlayScreenOptionPreview
{
    [Authored]
    public PreviewData goldLeague = new();

    [Authored]
    public PreviewData platinumLeague = new();

    [Authored]
    public PreviewData cityLeague = new();

    private string? shownTexture;

    public override void updatePreview()
    {
        var chosen = scenarioModel?.SelectedLeague switch
        {
            League.Gold => goldLeague,
            League.Platinum => platinumLeague,
            League.CityChampionship => cityLeague,
            _ => noOptionSelected,
        };
        optionsLabel.Text = L.LT(chosen.LabelKey);
        noOptionSelectedSprite?.SetActive(chosen == noOptionSelected);
        if (optionsSprite is null || chosen.Texture == shownTexture)
            return;
        shownTexture = chosen.Texture;
        optionsSprite.SceneObject.SetActive(chosen.Texture is not null);
        if (chosen.Texture is null)
            return;
        optionsSprite.LoadAsset(chosen.Texture);
        if (humanInteraction)
            pop(optionsSprite.Transform);
    }
}
