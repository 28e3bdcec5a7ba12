namespace Quib.Client.Tests.cards;

/// <summary>A card store that holds the archetypes it is given, loaded from the start.</summary>
public sealed class ListedArchetypes : ArchetypeStore
{
    public ListedArchetypes(params IEnumerable<ArchetypeComponent> all)
        : base(new ArchetypeFactory())
    {
        foreach (var archetype in all)
            archetypes[archetype.ArchetypeID] = archetype;
        Initialized = true;
    }

    public override void Request() { }
}
