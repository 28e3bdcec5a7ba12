using A = jux.cards.attributes.GameAttributes;

namespace jux.cards;

/// <summary>The texts of a card definition, which never change.</summary>
public sealed class ArchetypeCardTextData(ReadOnlyAttributes attrs, ArchetypeID id) : CardTextData
{
    private static readonly List<JuxAbilityDescription> none = [];

    private List<JuxAbilityDescription>? abilities;

    public ArchetypeID ArchID { get; } = id;

    public override string GameText => L.LT(attrs.Peek(A.GameText)?.ID) ?? "";

    public override List<JuxAbilityDescription> Abilities =>
        abilities ??= attrs.Peek(A.AbilityDescriptions) is { Length: > 0 } described
            ? JuxAbilityDescriptionSortUtils.Sorted(described)
            : none;

    /// <summary>The same list as <see cref="Abilities"/>, which a card definition keeps sorted.</summary>
    public override List<JuxAbilityDescription> SortedAbilities => Abilities;

    public override Rarities? Rarity => attrs.Peek(A.Rarity) ?? Rarities.UNSET;
}
