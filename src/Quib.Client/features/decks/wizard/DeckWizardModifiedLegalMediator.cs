namespace jux.decks;

/// <summary>When the cards legal in each format change, the wizard offers its cards again.</summary>
public sealed class DeckWizardModifiedLegalMediator : VersionedView<FormatLegalityProvider>
{
    [Authored]
    public DeckWizardDialogView deckwizardController = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = Finder.FindOrThrow<FormatLegalityProvider>();
    }

    protected override void dirtyUpdate() => deckwizardController.refreshFilteredCollection();
}
