namespace jux.decks;

/// <summary>Shows the selected deck's marks again whenever validation results arrive.</summary>
public sealed class DeckManagerValidationSubscriber : VersionedView<DeckValidationManager>
{
    [Authored]
    public QuibDeckManagerValidation DeckValidation = null!;

    protected override void OnCreate() => Model = Finder.FindOrThrow<DeckValidationManager>();

    protected override void dirtyUpdate() => refreshSelectedDeckValidation();

    private void refreshSelectedDeckValidation() => DeckValidation.updateDisplay();
}
