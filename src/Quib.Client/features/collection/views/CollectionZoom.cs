namespace jux.collection;

/// <summary>Opens the zoom of a shown card or item, among its neighbours, and marks it as seen.</summary>
public static class CollectionZoom
{
    public static void Open(IReadOnlyList<ArchetypeComponent> shown, int row)
    {
        if (row < 0 || row >= shown.Count)
            return;

        var archetype = shown[row];
        Finder.TryFind<NewCollectionItems>()?.Remove(archetype.ArchetypeID);
        if (archetype.IsCard())
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(shown, row);
        else
            Finder.FindOrThrow<UnivItemZoomManager>().Zoom(shown, row);
    }
}
