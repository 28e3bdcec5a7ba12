namespace jux.versus;

/// <summary>Fills the versus deck list again whenever the cards legal in each format change.</summary>
public sealed class VersusScreenModifiedLegalMediator : FormatLegalityView
{
    [Authored]
    public VersusDeckDataProvider deckListDataSource = null!;

    private bool shownOnce;

    // The legality known when the screen opens is that of its first fill.
    protected override void dirtyUpdate()
    {
        if (shownOnce)
            deckListDataSource.RefreshDeckList();
        shownOnce = true;
    }
}
