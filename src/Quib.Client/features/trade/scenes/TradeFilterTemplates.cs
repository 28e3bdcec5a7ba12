/*
 * Supplies the filter popups for cards, packs, gameplay items and avatar items. Each method only
 * chooses a tab, a title and named groups of filter types, and CollectionFilterDialogs.Build makes
 * the popup from them. TradeSceneBuilder hands these methods to the public tab's
 * TradeOpenFilterDialog, one for each of its template fields.
 */
using static jux.collection.FilterClicked.FilterTypes;
using Tab = jux.collection.CollectionFilterModel.Filters;

namespace jux.trade;

/// <summary>
/// The public tab's four filter popups, made like the collection's filter dialogs: which side of a trade to test, then the
/// checkboxes of the category's kind of item.
/// </summary>
public static class TradeFilterTemplates
{
    /// <summary>
    /// These keys must be constants, because attribute arguments have to be known at compile time.
    /// </summary>
    public const string CardsPath = "trade/filters/Cards";
    public const string PacksPath = "trade/filters/Packs";
    public const string GameplayPath = "trade/filters/Gameplay";
    public const string AvatarPath = "trade/filters/Avatar";

    /// <summary>
    /// One array shared by all four popups and passed as their first group, so changing its
    /// contents would change every one of them.
    /// </summary>
    private static readonly (string, FilterClicked.FilterTypes[]) sides = ("sides", [Getting, Giving]);

    [Template(CardsPath)]
    public static SceneObject Cards() =>
        CollectionFilterDialogs.Build(
            Tab.Cards,
            TradeTexts.FilterTitleCards,
            sides,
            ("colours", CollectionFilterDialogs.Colours),
            ("rarities", CollectionFilterDialogs.Rarities),
            ("tags", CollectionFilterDialogs.TradeTags)
        );

    [Template(PacksPath)]
    public static SceneObject Packs() =>
        CollectionFilterDialogs.Build(Tab.Packs, TradeTexts.FilterTitlePacks, sides, ("packs", CollectionFilterDialogs.PackKinds));

    [Template(GameplayPath)]
    public static SceneObject Gameplay() =>
        CollectionFilterDialogs.Build(
            Tab.Gameplay,
            TradeTexts.FilterTitleGameplay,
            sides,
            ("products", CollectionFilterDialogs.GameplayKinds)
        );

    /// <summary>
    /// Splits its kinds into two groups, wardrobe and figure, where packs and gameplay items need
    /// just one.
    /// </summary>
    [Template(AvatarPath)]
    public static SceneObject Avatar() =>
        CollectionFilterDialogs.Build(
            Tab.Avatar,
            TradeTexts.FilterTitleAvatar,
            sides,
            ("wardrobe", CollectionFilterDialogs.WardrobeKinds),
            ("figure", CollectionFilterDialogs.FigureKinds)
        );
}
