namespace jux.decks;

/// <summary>The switch that shows the cards the player does not own beside the owned ones, or hides them again.</summary>
public sealed class DeckBuilderToggleShowUnownedButton : Behaviour
{
    [Authored]
    public QuibDeckBuilderCollectionController panel = null!;

    public void OnChangedByClick(bool shown)
    {
        if (shown != panel.ShowUnowned)
            panel.ToggleShowUnowned();
    }
}
