using static jux.play.LeagueTypes;

namespace jux.play;

/// <summary>Shows the chosen league's emblem and name, and the chosen difficulty as a row of marks that swell when it changes.</summary>
public sealed class PlayScreenOptionLeaguePreview : PlayScreenOptionPreview
{
    [Authored]
    public PreviewData goldLeague = new();

    [Authored]
    public PreviewData platinumLeague = new();

    [Authored]
    public PreviewData cityLeague = new();

    [Authored(Optional = true)]
    public ShowXNumberOfThings? difficultThings;

    /// <summary>The emblem's scale on its native size, once it has sprung into place.</summary>
    [Authored]
    public float iconEndSize = 0.75f;

    private string? shownTexture;

    public MatchSetupTypes.Difficulty cachedDifficulty { get; private set; } = MatchSetupTypes.Difficulty.NONE;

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
        showDifficulty();
        if (optionsSprite is null || chosen.Texture == shownTexture)
            return;
        shownTexture = chosen.Texture;
        optionsSprite.SceneObject.SetActive(chosen.Texture is not null);
        if (chosen.Texture is null)
            return;
        // The emblems are built in: the picture takes its native size, scaled down to the step's thumb.
        var picture = optionsSprite.Texture ?? optionsSprite.RequireComponent<TextureWidget>();
        picture.Texture = Resources.Load<Texture>(chosen.Texture);
        picture.UseNaturalSize();
        var native = optionsSprite.Transform.LocalScale;
        optionsSprite.Transform.LocalScale = new Vector3(native.X * iconEndSize, native.Y * iconEndSize, native.Z);
        if (humanInteraction)
            pop(optionsSprite.Transform);
    }

    /// <summary>The marks of a difficulty, one for the easiest to four for the hardest.</summary>
    public static int Marks(MatchSetupTypes.Difficulty difficulty) =>
        difficulty == MatchSetupTypes.Difficulty.NONE ? 0 : (int)difficulty + 1;

    private void showDifficulty()
    {
        if (difficultThings is null || scenarioModel is null)
            return;
        var difficulty = scenarioModel.TCDifficulty;
        difficultThings.showThings(Marks(difficulty));
        // Only a change of difficulty swells the marks, whoever made it.
        if (difficulty == cachedDifficulty)
            return;
        cachedDifficulty = difficulty;
        pop(difficultThings.Transform);
    }
}
