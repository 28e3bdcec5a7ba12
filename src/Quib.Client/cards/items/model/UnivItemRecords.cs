using System.Globalization;
using A = jux.cards.attributes.GameAttributes;

namespace jux.cards.items;

/// <summary>
/// Where a sub-renderer takes its picture from: the item's bundle, the web address in its image name, or the built-in resources.
/// </summary>
public enum UnivSubRenderStyle
{
    Default = 0,
    URL = 1,
    Resources = 2,
}

/// <summary>What a small item tile draws: one item of any kind, its count and the style of its panels.</summary>
public sealed class SmallUnivItemData
{
    public SmallUnivItemRenderer.RenderStyles renderStyle;
    public ArchetypeComponent? archetype;
    public int count;
    public UnivCurrencySubRender.CurrencyTypes currencyType;
    public Item? item;

    public SmallUnivItemData(Item item, int count, SmallUnivItemRenderer.RenderStyles renderStyle)
    {
        (this.item, this.count, this.renderStyle) = (item, count, renderStyle);
        archetype = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(item.ArchetypeID);
        if (archetype.IsCurrency() && item.Attributes is { } attributes)
            UnivCurrencyAmount.Derive(attributes, ref currencyType, ref this.count);
    }

    public SmallUnivItemData(
        ArchetypeComponent? archetype,
        int count,
        SmallUnivItemRenderer.RenderStyles renderStyle,
        UnivCurrencySubRender.CurrencyTypes currencyType = UnivCurrencySubRender.CurrencyTypes.NONE
    ) => (this.archetype, this.count, this.renderStyle, this.currencyType) = (archetype, count, renderStyle, currencyType);
}

/// <summary>What a medium item cell draws, with the price it is sold at in the shop.</summary>
public sealed class MediumUnivItemData(
    ArchetypeComponent? archetype,
    int count,
    MediumUnivItemRenderer.RenderStyles renderStyle,
    ShopCurrencyAmount? shopPrice = null
)
{
    public MediumUnivItemRenderer.RenderStyles renderStyle = renderStyle;
    public ArchetypeComponent? archetype = archetype;
    public int count = count;
    public ShopCurrencyAmount? shopPrice = shopPrice;
}

/// <summary>What the large item view draws.</summary>
public sealed class LargeUnivItemData
{
    public LargeUnivItemRenderer.RenderStyles renderStyle;
    public ArchetypeComponent? archetype;
    public int count;
    public ShopCurrencyAmount? shopPrice;
    public UnivCurrencySubRender.CurrencyTypes currencyType;
    public ArchetypesUtil archUtil;

    public LargeUnivItemData(ArchetypeComponent? archetype, int count, LargeUnivItemRenderer.RenderStyles renderStyle)
        : this(archetype, count, renderStyle, shopPrice: null)
    {
        if (archetype is not null && isCurrencyProduct(archetype))
            UnivCurrencyAmount.Derive(archetype.Attributes, ref currencyType, ref this.count);
    }

    public LargeUnivItemData(
        ArchetypeComponent? archetype,
        int count,
        LargeUnivItemRenderer.RenderStyles renderStyle,
        ShopCurrencyAmount? shopPrice
    )
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        (this.archetype, this.count, this.renderStyle, this.shopPrice) = (archetype, count, renderStyle, shopPrice);
    }

    /// <summary>The item's description; a currency's names the currency where it holds a place for it.</summary>
    public string? DescriptionText()
    {
        if (archetype is null)
            return null;
        var text = CardTextCache.GetLocalizedDescription(archetype.ArchetypeID);
        if (currencyType == UnivCurrencySubRender.CurrencyTypes.NONE || text is null)
            return text;
        var currency = L.LT(string.Format(CultureInfo.InvariantCulture, ItemLabels.CurrencyNameKey, currencyType));
        return string.Format(CultureInfo.CurrentCulture, text, currency);
    }

    /// <summary>The item is not kept: the large view reads its archetype only.</summary>
    public LargeUnivItemData(Item item, int count, LargeUnivItemRenderer.RenderStyles renderStyle)
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        (this.count, this.renderStyle) = (count, renderStyle);
        archetype = archUtil.GetArchetype(item.ArchetypeID);
        if (archetype is not null && isCurrencyProduct(archetype) && item.Attributes is { } attributes)
            UnivCurrencyAmount.Derive(attributes, ref currencyType, ref this.count);
    }

    private static bool isCurrencyProduct(ArchetypeComponent archetype) =>
        archetype.TryGetOne<ProductComponent>() is { ProductType: ProductTypes.Currency };
}

/// <summary>What most sub-renderers watch: which archetype to draw, and from where. A prize has the empty id.</summary>
public sealed class UnivSubRenderData(Guid archetypeId, UnivSubRenderStyle renderStyle)
{
    public Guid archetypeId = archetypeId;
    public UnivSubRenderStyle renderStyle = renderStyle;

    public override string ToString() => $"{archetypeId} {renderStyle}";
}

/// <summary>Reads which currency a currency item holds, and how much of it.</summary>
public static class UnivCurrencyAmount
{
    /// <summary>Virtual currency wins over event tickets, and both over real currency. Without any of them nothing changes.</summary>
    public static void Derive(ReadOnlyAttributes attributes, ref UnivCurrencySubRender.CurrencyTypes currency, ref int count)
    {
        if (attributes.Peek(A.VirtualCurrencyPrice) is { } virtualAmount)
            (currency, count) = (UnivCurrencySubRender.CurrencyTypes.VirtualCurrency, virtualAmount);
        else if (attributes.Peek(A.EventTicketsPrice) is { } tickets)
            (currency, count) = (UnivCurrencySubRender.CurrencyTypes.EventTickets, tickets);
        else if (attributes.Peek(A.RealCurrencyPrice) is { } real)
            (currency, count) = (UnivCurrencySubRender.CurrencyTypes.RealCurrency, real);
    }
}
