namespace jux.versus;

/// <summary>Fills the versus deck list again whenever new deck verdicts arrive, so a deck that has just become playable shows.</summary>
public sealed class VersusScreenDeckValidationSubscriber : VersionedView<DeckValidationManager>
{
    [Authored]
    public VersusDeckDataProvider deckListDataSource = null!;

    private bool shownOnce;

    protected override void OnCreate() => Model = Finder.FindOrThrow<DeckValidationManager>();

    // The verdicts known when the screen opens are those its first fill used.
    protected override void dirtyUpdate()
    {
        if (shownOnce)
            deckListDataSource.RefreshDeckList();
        shownOnce = true;
    }
}
