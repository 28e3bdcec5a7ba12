namespace Quib.Contract;

/// <summary>The product categories, and the ids of the items that everyone owns.</summary>
public static class ProductMarkers
{
    public const string ThemeDeckMarker = "ThemeDeck";
    public const string BundlePackMarker = "BundlePack";
    public const string BattleDeckPackMarker = "BattleDeckPack";
    public const string DefaultCoinId = "c0100000-0000-4000-8000-000000000001";
    public const string DefaultSleeveId = "c0100000-0000-4000-8000-000000000002";
    public const string DefaultDeckBoxId = "c0100000-0000-4000-8000-000000000003";

    /// <summary>
    /// The most cards that the plate laid over a pack's picture tells. The wrapper prints the count only of a larger pack, which no plate
    /// tells, so that a pack's count is said once wherever the pack is shown.
    /// </summary>
    public const int MostCardsOnPlate = 9;

    /// <summary>A pack whose image name holds this counts as a bundle.</summary>
    public const string BundleImage = "bundle";

    /// <summary>A treasure box's image name holds its built-in picture's path after this mark.</summary>
    public const string TreasureBoxSeparator = ":";

    /// <summary>Added to a rare holo treasure box's path: its shining material.</summary>
    public const string TreasureBoxHoloSuffix = "_holo";

    /// <summary>The built-in path of the ordinary chest's pictures, which its product names after the separator.</summary>
    public const string UncommonChest = "goods/chest_field";

    /// <summary>The built-in path of the rare holo chest's pictures.</summary>
    public const string HoloChest = "goods/chest_prism";

    /// <summary>
    /// After a chest's path: the pictures of its body, its closed lid and its lid standing open, which the opening shows.
    /// </summary>
    public const string ChestBodySuffix = "_body";

    public const string ChestLidSuffix = "_lid";
    public const string ChestOpenLidSuffix = "_lid_open";

    /// <summary>The set of the treasure chests that rewards give.</summary>
    public const string TreasureChestSet = SetCodes.RewardItems;

    /// <summary>A set code that holds this marks a box of avatar clothes.</summary>
    public const string AvatarCollectionBoxSet = "AvatarBox";
}
