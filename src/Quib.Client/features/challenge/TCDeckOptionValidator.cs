namespace jux.challenge;

/// <summary>The trainer challenge's deck step: complete when a deck for the challenge is chosen and the league step is complete.</summary>
public sealed class TCDeckOptionValidator : PlayScreenOptionValidator
{
    /// <summary>The league step, which comes before the deck in the challenge's order of reading.</summary>
    [Authored(Optional = true)]
    public LeagueOptionValidator? leagueValidator;

    protected override bool findsModelOnlyWhileRunning => true;

    public override bool isValid() => checkedModel() is { SelectedTCDeck: not null } && leagueValidator?.isValid() == true;

    public override bool isAnOption() => leagueValidator?.isValid() ?? false;
}
