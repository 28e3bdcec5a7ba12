namespace jux.decks;

/// <summary>When the cards legal in each format change, the wizard offers its cards again.</summary>
public sealed class DeckWizardModifiedLegalMediator : FormatLegalityView
{
    [Authored]
    public DeckWizardDialogView deckwizardController = null!;

    protected override void dirtyUpdate() => deckwizardController.refreshFilteredCollection();
}
