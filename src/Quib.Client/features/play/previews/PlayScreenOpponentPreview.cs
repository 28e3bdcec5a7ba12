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

    public override void updatePreview()
    {
        var chosen = scenarioModel?.OpponentType switch
        {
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
