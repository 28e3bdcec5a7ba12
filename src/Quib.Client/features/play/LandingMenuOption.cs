namespace jux.play;

/// <summary>A choice of the main menu: one of its main sections and the choices under it.</summary>
public sealed class LandingMenuOption(MainOption mainOption, List<LandingMenuOption.SubOption> options)
{
    /// <summary>The pictures of the menu's choices: the decks, the shop, the cards to trade and collect, and the one of play.</summary>
    public const string DefaultAsset = Quib.Contract.LandingTiles.Versus;
    public const string TradeAndCollectionAsset = Quib.Contract.LandingTiles.Trade;
    public const string ShopAsset = Quib.Contract.LandingTiles.Shop;
    public const string DeckBuilderAsset = Quib.Contract.LandingTiles.Decks;

    public enum SubOption
    {
        UNSET,
        QuickGame,
        Tutorial,
        Avatar,
        PVP,
        FriendBattle,
        DeckBuilder,
        OnDemand,
        Scheduled,
        Trading,
        Collection,
        PracticeBattle,
        ShopHome,
        ShopRedeem,
    }

    public readonly MainOption MainOption = mainOption;
    public readonly List<SubOption> Options = options;

    /// <summary>The picture that stands for a choice; no choice, or one without a picture of its own, has the default one.</summary>
    public static string AssetForOption(SubOption? option = null) =>
        option switch
        {
            SubOption.Trading or SubOption.Collection => TradeAndCollectionAsset,
            SubOption.ShopHome or SubOption.ShopRedeem => ShopAsset,
            SubOption.DeckBuilder => DeckBuilderAsset,
            _ => DefaultAsset,
        };
}

/// <summary>The main sections of the main menu.</summary>
public enum MainOption
{
    UNSET,
    SinglePlayer,
    Multiplayer,
    Tournament,
    Cards,
    Shop,
}
