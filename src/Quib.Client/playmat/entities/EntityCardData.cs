using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>The text and abilities of a card, in a match or in the collection.</summary>
public abstract class CardTextData : VersionedDataComponent
{
    public abstract string GameText { get; }

    public abstract List<JuxAbilityDescription> Abilities { get; }

    public abstract List<JuxAbilityDescription> SortedAbilities { get; }

    public abstract Rarities? Rarity { get; }
}

/// <summary>The text and abilities of a card in a match. The lists are kept and refilled, so views may hold on to them.</summary>
public sealed class EntityCardTextData(
    Attribute<LocalizableText> gameTextAttr,
    Attribute<JuxAbilityDescription[]> abilityTextAttr,
    Attribute<Rarities?>? rarityAttr
) : CardTextData
{
    private readonly List<JuxAbilityDescription> abilities = [];
    private (ulong Version, string Value) gameText = (0, "");
    private ulong abilitiesVersion;
    private List<JuxAbilityDescription>? sorted;

    public EntityCardTextData(ReadOnlyAttributes attributes)
        : this(attributes.GetAttribute(A.GameText), attributes.GetAttribute(A.AbilityDescriptions), attributes.GetAttribute(A.Rarity)) { }

    public override ulong Version => gameTextAttr.Version + abilityTextAttr.Version + (rarityAttr?.Version ?? 0);

    public override string GameText
    {
        get
        {
            if (gameText.Version != gameTextAttr.Version)
                gameText = (gameTextAttr.Version, gameTextAttr.Value?.DisplayText ?? "");
            return gameText.Value;
        }
    }

    public override List<JuxAbilityDescription> Abilities
    {
        get
        {
            if (abilitiesVersion != abilityTextAttr.Version && abilityTextAttr.Value is { } descriptions)
            {
                abilitiesVersion = abilityTextAttr.Version;
                abilities.Clear();
                abilities.AddRange(descriptions);
            }
            return abilities;
        }
    }

    /// <summary>Sorts the kept list in place once, stably, and answers that same list from then on.</summary>
    public override List<JuxAbilityDescription> SortedAbilities
    {
        get
        {
            if (sorted is not null)
                return sorted;

            var list = Abilities;
            var ordered = list.Order(Comparer<JuxAbilityDescription>.Create(JuxAbilityDescriptionSortUtils.DefaultAbilitySort)).ToArray();
            list.Clear();
            list.AddRange(ordered);
            return sorted = list;
        }
    }

    public override Rarities? Rarity => rarityAttr is null ? Rarities.DisplayNone : rarityAttr.Value;
}
