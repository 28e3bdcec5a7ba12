namespace jux.decks;

/// <summary>A card that the wizard offers as a seed, with a mark while it is chosen.</summary>
public sealed class DeckWizardCardTile : BaseItemRenderer
{
    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public SceneObject selectionMarker = null!;

    public ArchetypeComponent? Card => Data as ArchetypeComponent;

    public void SetSelection(bool chosen) => selectionMarker.SetActive(chosen);

    protected override void HandleDataChange()
    {
        if (Card?.Composition is { } card)
            cardProvider.SetData(card);
    }

    protected override void HandleSelectionChanged() => SetSelection(Selected);
}
