namespace jux.decks;

/// <summary>
/// When the cards legal in each format change (the server's table arrives or is sent again), the deck builder judges the deck's
/// tabs again and lists the collection again, so that the marks and the make-Standard button follow.
/// </summary>
public sealed class DeckBuilderModifiedLegalMediator : VersionedView<FormatLegalityProvider>
{
    [Authored]
    public QuibDeckBuilderDeckDataSource deckData = null!;

    [Authored]
    public QuibDeckBuilderCollectionController collection = null!;

    private ulong versionAtStart;

    protected override void OnStart()
    {
        base.OnStart();
        var provider = Finder.FindOrThrow<FormatLegalityProvider>();
        versionAtStart = provider.Version;
        Model = provider;
    }

    // The screen is built from the table as it stood when it opened; only a later change needs the work again.
    protected override void dirtyUpdate()
    {
        if (Model.Version == versionAtStart)
            return;
        deckData.updateForDeckStatus();
        collection.RefreshData();
    }
}
