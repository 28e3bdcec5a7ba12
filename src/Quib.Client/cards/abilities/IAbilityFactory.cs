namespace fhw.core.abilities;

/// <summary>Makes the in-memory ability of a definition.</summary>
public interface IAbilityFactory
{
    AbilityComponent Create(AbilityID abilityID, ReadOnlyAttributes attributes);
}

/// <summary>Puts every ability alone into a composition of its own.</summary>
public sealed class BasicAbilityFactory : IAbilityFactory
{
    public AbilityComponent Create(AbilityID abilityID, ReadOnlyAttributes attributes)
    {
        var component = new AbilityComponent(abilityID, attributes);
        new DataComposition().Add(component);
        return component;
    }
}

/// <summary>
/// What an <see cref="AbilitiesProvider"/> fronts. The object behind it also is the ability data
/// (<see cref="IAsyncData"/> with a <c>Data</c> map), an <see cref="IAbilityFactory"/> and an <see cref="IVersionedModel"/>.
/// </summary>
public interface IAbilitySource;

/// <summary>The ability data behind an <see cref="IAbilitySource"/>: its state and map, its factory and its version.</summary>
public interface IAbilityData : IAbilitySource, IAsyncData, IAbilityFactory, IVersionedModel
{
    ReadOnlyVersionedMap<AbilityID, AbilityComponent> Data { get; }
}
