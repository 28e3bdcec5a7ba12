namespace jux.play;

/// <summary>When the cards legal in each format change, the accept dialog lists its decks again, for all colours.</summary>
public sealed class AcceptChallengeModifiedLegalMediator : FormatLegalityView
{
    [Authored]
    public AcceptChallengeDialogDataSource acceptChallengeDataSource = null!;

    protected override void dirtyUpdate()
    {
        if (acceptChallengeDataSource.Started)
            acceptChallengeDataSource.ResetDataSource(AcceptChallengeDialogDataSource.AllTypes);
    }
}
