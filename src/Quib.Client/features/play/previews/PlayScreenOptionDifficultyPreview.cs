namespace jux.play;

/// <summary>Shows the difficulty of a practice game as a row of marks, one for the easiest to four for the hardest, and its name.</summary>
public sealed class PlayScreenOptionDifficultyPreview : PlayScreenOptionPreview
{
    [Authored(Optional = true)]
    public ShowXNumberOfThings? difficultThings;

    /// <summary>The names of the difficulties, in the order of their values from the easiest.</summary>
    [Authored]
    public string[] difficultyLocs = [];

    public override void updatePreview()
    {
        var difficulty = scenarioModel?.Difficulty ?? MatchSetupTypes.Difficulty.NONE;
        var marks = PlayScreenOptionLeaguePreview.Marks(difficulty);
        noOptionSelectedSprite?.SetActive(marks == 0);
        difficultThings?.showThings(marks);
        if (marks == 0)
        {
            optionsLabel.Text = L.LT(noOptionSelected.LabelKey);
            return;
        }
        if (humanInteraction && difficultThings is not null)
            pop(difficultThings.Transform);
        var index = (int)difficulty;
        optionsLabel.Text = index < difficultyLocs.Length ? L.LT(difficultyLocs[index]) : difficulty.ToString();
    }
}
