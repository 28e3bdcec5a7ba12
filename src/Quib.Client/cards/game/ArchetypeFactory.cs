using A = jux.cards.attributes.GameAttributes;

namespace jux.cards;

/// <summary>Gives each archetype the data components that its attributes call for, and files it in the derived caches.</summary>
public sealed class ArchetypeFactory : IArchetypeFactory
{
    /// <summary>Room for the components of a card, of which a creature gets thirteen or more.</summary>
    private const int CardComponents = 16;

    public static ArchetypeComponent CreateArchetype(ArchetypeID id, MutableAttributes attributes)
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var attrs = attributes.AsReadOnly;
        // Sized for a card at once, so that the list does not grow while a large load makes its cards.
        var parts = new DataComposition(CardComponents);
        var archetype = parts.Add(new ArchetypeComponent(id, attributes));
        parts.Add(new PresortedNameData(attrs.GetAttribute(A.Name), id));

        var image = getImageAttribute(attrs) is { } imageAttribute ? parts.Add(new ImageData(attrs.GetAttribute(imageAttribute))) : null;
        if (attrs.Has(A.Set))
            util.CacheBySet(archetype, parts.Add(new CardSetData(attrs, id)));
        if (attrs.Has(A.CardType))
        {
            var type = parts.Add(new CardTypeData(attrs));
            util.CacheByCardType(archetype, type);
            if (type.CardType is CardTypes.Vexling or CardTypes.TessilHalf)
                parts.Add(new EvolutionData(attrs, type, id));
            parts.Add(
                new ArchetypeFoilData(attrs),
                new ArchetypeCardBasicsData(archetype),
                new ArchetypeCollectorInfo(attrs),
                new ArchetypeCardHPData(attrs),
                new ArchetypeCardTextData(attrs, id),
                new VexlingStatsArchetypeData(archetype)
            );
        }
        if (attrs.Has(A.ProductType))
            Finder.FindOrThrow<ProductProvider>().CreateProduct(parts.Add(new ProductComponent(attrs, id, image)));
        if (attrs.Has(A.AbilityDescriptions))
            parts.Add(new CardAbilitiesData(attrs));
        if (attrs.Has(A.AvatarGroup))
            parts.Add(new AvatarItemData(attrs), new RarityData(attrs, isAvatarItem: true));
        else if (attrs.Has(A.Rarity))
            parts.Add(new RarityData(attrs, isAvatarItem: false));
        if (attrs.Has(A.Teams))
            parts.Add(new VexlingTeamsData(attrs));
        if (attrs.Has(A.Tags))
            parts.Add(new CardTagData(attrs));

        extraCalculations(util, id, attrs);
        return archetype;
    }

    public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => CreateArchetype(archetypeID, attributes);

    /// <summary>The first of the item, card and box pictures that the archetype has.</summary>
    private static AttributeDefinition<string>? getImageAttribute(ReadOnlyAttributes attrs) =>
        attrs.Has(A.ItemImage) ? A.ItemImage
        : attrs.Has(A.CardImage) ? A.CardImage
        : attrs.Has(A.BoxImage) ? A.BoxImage
        : null;

    private static void extraCalculations(ArchetypesUtil util, ArchetypeID id, ReadOnlyAttributes attrs)
    {
        util.DefineZOAbilities(attrs.Peek(A.ZOAbilities) ?? []);
        if (attrs.Peek(A.IsTradable) == true)
            util.ValidForTrade.Add(id);
        if (attrs.Peek(A.RedirectArchetypeID) is not null)
            util.HiddenOnClient.Add(id);
        if (attrs.Peek(A.GroupedWith) is { } group)
            util.GroupedWithCache[id] = [.. group];
    }
}
