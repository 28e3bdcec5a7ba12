namespace Quib.Client.Tests.cards;

/// <summary>Makes an archetype of the attributes it is given and nothing more, for tests of where archetypes are kept.</summary>
internal sealed class PlainArchetypeFactory : IArchetypeFactory
{
    public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => new(archetypeID, attributes);
}
