/*
 * Chooses the pool that a list cell comes from by looking at the item's data. OnCreate fills one
 * pool for each PoolType, using the first template that matches the display style and the type's
 * name, and getTemplatePoolForData later picks among them. The pools must exist before the first
 * item is asked for.
 */
using jux.ui;

namespace jux.content;

/// <summary>The kinds of item that have a list cell of their own. The names serve as flavours.</summary>
public enum PoolType
{
    Default,
    Avatar,
    Card,
    Gameplay,
    Deck,
    DeckBox,
    Pack,
}

/// <summary>Keeps a pool of list cells for each kind of item, in one display style.</summary>
public sealed class JuxTemplateProvider : PooledTemplateProvider
{
    public const string DefaultStyle = "Tile";

    /// <summary>In the image name of a pack that holds a deck.</summary>
    private const string DeckPackMarker = "deck";

    [Authored]
    public JuxTemplateLoader TemplateLoader = null!;

    [Authored]
    public string DisplayStyle = DefaultStyle;

    [Authored]
    public int MaxPooledPerType = 4;

    private readonly Dictionary<PoolType, TemplatePool<SubscriptionProvider>> pools = [];

    /// <summary>
    /// Covers all values of PoolType, so the lookup by type cannot miss afterwards. A type without
    /// a loadable template throws here instead of when an item of that type first appears.
    /// </summary>
    protected override void OnCreate()
    {
        foreach (var type in Enum.GetValues<PoolType>())
        {
            // With the default style, the pool for cards asks for the flavours Tile and Card.
            var context = new FlavorListContext(DisplayStyle, type.ToString());
            var template = TemplateLoader.GetLookup().TryGetFirst(context, out var entry)
                ? Resources.Load<SubscriptionProvider>(entry.ResourcePath)
                : null;
            pools[type] = new(
                template ?? throw new InvalidOperationException($"No template matches {context}"),
                Transform,
                MaxPooledPerType
            );
        }
    }

    protected override TemplatePool<SubscriptionProvider> getTemplatePoolForData(DataComposition data) => pools[getPoolType(data)];

    private static PoolType getPoolType(DataComposition data)
    {
        // Cards are settled first, so their product type is not looked at.
        if (data.Has<CardTypeData>())
            return PoolType.Card;

        // Matters only for packs: one whose image name is "StarterDeck" gets the Deck cell, while
        // "Booster" gets the Pack cell. An item without an image name counts as holding no deck.
        var holdsDeck = data.TryGetOne<ImageLookup>()?.ImageName?.Contains(DeckPackMarker, StringComparison.OrdinalIgnoreCase) ?? false;
        var type = data.TryGetOne<ProductComponent>()?.ProductType switch
        {
            ProductTypes.DeckBox => PoolType.DeckBox,
            ProductTypes.Decks or ProductTypes.Bundles => PoolType.Deck,
            ProductTypes.Packs => holdsDeck ? PoolType.Deck : PoolType.Pack,
            ProductTypes.AvatarItems => PoolType.Avatar,
            ProductTypes.Coins or ProductTypes.Sleeve => PoolType.Gameplay,
            _ => PoolType.Default,
        };
        if (type == PoolType.Default)
            Log.Warning("An item has no list cell of its own kind; using the default one.");
        return type;
    }
}
