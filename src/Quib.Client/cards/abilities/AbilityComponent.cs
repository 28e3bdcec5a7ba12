using System.Diagnostics.CodeAnalysis;

namespace fhw.core.abilities;

/// <summary>One ability definition in memory: its identifier and its read-only attributes, which it shares and never copies.</summary>
public sealed class AbilityComponent(AbilityID abilityID, ReadOnlyAttributes attributes) : AttributeDataComponent
{
    public AbilityID AbilityID { get; } = abilityID;

    public ReadOnlyAttributes Attributes { get; } = attributes;

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator ReadOnlyAttributes?(AbilityComponent? component) => component?.Attributes;

    /// <summary>A component on the same identifier and the same set, in no composition.</summary>
    public override DataComponent Clone() => new AbilityComponent(AbilityID, Attributes);

    public override BaseAttribute GetAttribute(int key) => Attributes.GetAttribute(key);

    public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => Attributes.GetAttribute(definition);

    public override IEnumerator<BaseAttribute> GetEnumerator() => Attributes.GetEnumerator();

    public override string ToString() => $"{nameof(AbilityComponent)} {AbilityID}";
}
