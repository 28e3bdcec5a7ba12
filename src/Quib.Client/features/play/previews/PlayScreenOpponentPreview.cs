namespace jux.play;

/// <summary>Shows the kind of opponent chosen.</summary>
public sealed class PlayScreenOpponentPreview : PlayScreenOptionPreview
{
    [Authored]
    public PreviewData playTesting = new();

    [Authored]
    public PreviewData friendBattle = new();

    [Authored]
    public PreviewData randomBattle = new();

    /// <summary>
    /// Where the trainer challenge is played against the computer too: the choice of practice, while which alone
    /// <see cref="playTesting"/> shows, and what shows for the trainer challenge otherwise.
    /// </summary>
    [Authored(Optional = true)]
    public CheckBox? practiceChoice;

    [Authored(Optional = true)]
    public PreviewData? trainerChallenge;

    public override void updatePreview()
    {
        var chosen = scenarioModel?.OpponentType switch
        {
            MatchSetupTypes.Opponent.PvE when practiceChoice is not null && !practiceChoice.IsChecked => trainerChallenge ?? playTesting,
            MatchSetupTypes.Opponent.PvE => playTesting,
            MatchSetupTypes.Opponent.PvP => randomBattle,
            MatchSetupTypes.Opponent.Friend => friendBattle,
            _ => noOptionSelected,
        };
        show(chosen);
        noOptionSelectedSprite?.SetActive(chosen == noOptionSelected);
        if (humanInteraction && optionsSprite is not null)
            pop(optionsSprite.Transform);
    }
}
