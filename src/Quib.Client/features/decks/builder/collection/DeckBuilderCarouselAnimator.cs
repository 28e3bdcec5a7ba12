namespace jux.decks;

/// <summary>
/// Keeps the renderers of the deck builder's carousel: like a tile, each card shows the copies still to be put in the deck, and is grey
/// when none are left.
/// </summary>
public sealed class DeckBuilderCarouselAnimator : CarouselItemAnimator
{
    /// <summary>Redraws the counts of the cards in the window, after the deck changed.</summary>
    public void RefreshCounts()
    {
        foreach (var (_, renderer) in renderers)
            renderer.SceneObject.GetComponent<SimpleQuibCollectionItem>()?.SetLockedUnlockedCardCounts();
    }
}
