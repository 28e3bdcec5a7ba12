using static jux.collection.FilterClicked.FilterTypes;
using Tab = jux.collection.CollectionFilterModel.Filters;

namespace jux.trade;

/// <summary>
/// The public tab's four filter popups, made like the collection's filter dialogs: which side of a trade to test, then the
/// checkboxes of the category's kind of item.
/// </summary>
public static class TradeFilterTemplates
{
    public const string CardsPath = "trade/filters/Cards";
    public const string PacksPath = "trade/filters/Packs";
    public const string GameplayPath = "trade/filters/Gameplay";
    public const string AvatarPath = "trade/filters/Avatar";

    private static readonly (string, FilterClicked.FilterTypes[]) sides = ("sides", [Getting, Giving]);

    [Template(CardsPath)]
    public static SceneObject Cards() =>
        CollectionFilterDialogs.Build(
            Tab.Cards,
            TradeTexts.FilterTitleCards,
            sides,
            (
                "colours",
                [
                    TypeGrass,
                    TypeFire,
                    TypeWater,
                    TypeLightning,
                    TypePsychic,
                    TypeFighting,
                    TypeDragon,
                    TypeDarkness,
                    TypeMetal,
                    TypeFairy,
                    TypeColorless,
                ]
            ),
            ("rarities", [RarityCommon, RarityUncommon, RarityRare, RarityRareHolo, RarityRareUltra]),
            ("tags", [TaggedForTrade, TaggedForWant, TaggedForReview])
        );

    [Template(PacksPath)]
    public static SceneObject Packs() =>
        CollectionFilterDialogs.Build(
            Tab.Packs,
            TradeTexts.FilterTitlePacks,
            sides,
            (
                "packs",
                [
                    FiveCardBooster,
                    TenCardBooster,
                    OtherCardBooster,
                    TreasureChestPack,
                    ThemeDeckPack,
                    BattleDeckPack,
                    BundlePack,
                    AvatarCollectionBoxPack,
                ]
            )
        );

    [Template(GameplayPath)]
    public static SceneObject Gameplay() =>
        CollectionFilterDialogs.Build(Tab.Gameplay, TradeTexts.FilterTitleGameplay, sides, ("products", [Coin, Deckbox, Sleeve, Playmat]));

    [Template(AvatarPath)]
    public static SceneObject Avatar() =>
        CollectionFilterDialogs.Build(
            Tab.Avatar,
            TradeTexts.FilterTitleAvatar,
            sides,
            (
                "wardrobe",
                [
                    AvatarHats,
                    AvatarHair,
                    AvatarFace,
                    AvatarFacialHair,
                    AvatarMouths,
                    AvatarShirts,
                    AvatarJackets,
                    AvatarTrousers,
                    AvatarShoes,
                ]
            ),
            ("figure", [AvatarMale, AvatarFemale])
        );
}
