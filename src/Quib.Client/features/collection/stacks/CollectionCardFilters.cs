namespace jux.collection;

/// <summary>The two tests that every list of owned cards applies.</summary>
public static class CollectionCardFilters
{
    /// <summary>Whether the counted archetype is a card.</summary>
    public static bool FilterCards(CollectionCount? count) =>
        count is not null && Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(count.ArchetypeID)?.TryGetOne<CardTypeData>() is not null;

    /// <summary>Whether the archetype may be shown on the client at all.</summary>
    public static bool FilterBySet(ArchetypeComponent? archetype) =>
        archetype is not null && !Finder.FindOrThrow<ArchetypesUtil>().HiddenOnClient.Contains(archetype.ArchetypeID);
}
