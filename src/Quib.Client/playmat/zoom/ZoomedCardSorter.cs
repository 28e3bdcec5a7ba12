namespace jux.playmat;

/// <summary>
/// Orders card definitions as the playmat's zoom lists them: by card type, evolution stage from the highest, trainer kind, special
/// energy and energy, the first that tells two cards apart deciding.
/// </summary>
public sealed class ZoomedCardSorter : IComparer<ArchetypeComponent>
{
    public int Compare(ArchetypeComponent? x, ArchetypeComponent? y) => SortZoomedCards(x!, y!);

    public static int SortZoomedCards(ArchetypeComponent x, ArchetypeComponent y)
    {
        if (QuibSortUtil.PlaymatSortMethod is not { } methods)
            return 0;
        foreach (var method in methods)
        {
            var result = method(x, y);
            if (result != 0)
                return result;
        }
        return 0;
    }
}
