namespace jux.decks;

/// <summary>
/// Keeps the renderers of the deck builder's carousel: like a tile, each card shows the copies still to be put in the deck, and is grey
/// when none are left.
/// </summary>
public sealed class DeckBuilderCarouselAnimator : CarouselItemAnimator
{
    [Authored]
    public QuibDeckBuilderCollectionController panel = null!;

    /// <summary>Redraws the counts of the cards in the window, after the deck changed.</summary>
    public void RefreshCounts()
    {
        foreach (var (item, renderer) in renderers)
            showCount(item, renderer);
    }

    protected override void ensureRendererExists(int dataIndex)
    {
        var item = carousel.Shows(dataIndex) ? carousel.Data[dataIndex] : null;
        var fresh = item is not null && !renderers.ContainsKey(item);
        base.ensureRendererExists(dataIndex);
        if (fresh && renderers.TryGetValue(item!, out var renderer))
            showCount(item!, renderer);
    }

    private void showCount(object item, IListItem renderer)
    {
        if (item is not ArchetypeComponent card || renderer.SceneObject.GetComponent<DeckBuilderCardItem>() is not { } shown)
            return;
        var left = panel.RemainingCount(card);
        shown.ShowCount(left);
        shown.Grey(left == 0);
    }
}
