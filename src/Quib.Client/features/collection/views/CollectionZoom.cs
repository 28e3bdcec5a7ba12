namespace jux.collection;

/// <summary>Opens the zoom of a shown card or item, among its neighbours, and marks it as seen.</summary>
public static class CollectionZoom
{
    /// <param name="closed">Told when a card's zoom closes, with the dialog's data.</param>
    /// <param name="moved">Told when the player turns to another card in the zoom.</param>
    public static void Open(
        IReadOnlyList<ArchetypeComponent> shown,
        int row,
        EventHandler? closed = null,
        EventHandler<CarouselEventArgs>? moved = null
    )
    {
        if (row < 0 || row >= shown.Count)
            return;

        var archetype = shown[row];
        Finder.TryFind<NewCollectionItems>()?.Remove(archetype.ArchetypeID);
        if (archetype.IsCard())
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(shown, row, closed, moved);
        else
            Finder.FindOrThrow<UnivItemZoomManager>().Zoom(shown, row);
    }
}
