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
        // Read now, as the name component that comes later reads it: a card that has no name holds it unset from the start.
        attributes.GetAttribute(A.Name);
        // The caches are filled now, from the two components that they are filed by; the others, a dozen for a card, are made
        // when something first looks at the card. A sign-in with tens of thousands of cards shows few of them before the
        // collection is opened. A product is handed to its provider at once, with all its components.
        var set = attrs.Has(A.Set) ? new CardSetData(attrs, id) : null;
        if (set is not null)
            util.CacheBySet(archetype, set);
        var type = attrs.Has(A.CardType) ? new CardTypeData(attrs) : null;
        if (type is not null)
            util.CacheByCardType(archetype, type);
        var rest = new Rest(archetype, set, type);
        if (attrs.Has(A.ProductType))
            rest.AddTo(parts);
        else
            parts.Defer(rest);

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

    /// <summary>The components that follow the archetype, in their order, around the two that were made with it.</summary>
    private sealed class Rest(ArchetypeComponent archetype, CardSetData? set, CardTypeData? type) : IDeferredComponents
    {
        public void AddTo(DataComposition parts)
        {
            var id = archetype.ArchetypeID;
            var attrs = archetype.Attributes;
            parts.Add(new PresortedNameData(attrs.GetAttribute(A.Name), id));
            var image = getImageAttribute(attrs) is { } imageAttribute
                ? parts.Add(new ImageData(attrs.GetAttribute(imageAttribute)))
                : null;
            if (set is not null)
                parts.Add(set);
            if (type is not null)
            {
                parts.Add(type);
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
        }
    }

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
