namespace fhw.core.archetypes;

/// <summary>Decides which data components an archetype carries.</summary>
public interface IArchetypeFactory
{
    ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes);
}
