namespace Quib.Contract;

/// <summary>How avatar items name the pictures that draw them.</summary>
public static class AvatarArt
{
    /// <summary>Every layer of the paper doll has the same size, so that the layers stack without being placed.</summary>
    public const int LayerWidth = 256;
    public const int LayerHeight = 512;

    /// <summary>Between an item's lower-cased asset name and the suffix of the renderer that draws it.</summary>
    public const string Separator = "_";
    public const string LayerSuffix = "flat";

    /// <summary>The built-in white figures that the skin colour tints, one for each gender.</summary>
    public const string MaleFigure = "avatar/male_figure";
    public const string FemaleFigure = "avatar/female_figure";

    /// <summary>The skin's sprites of the figures that stand in while an avatar's picture is being made.</summary>
    public const string PlaceholderMale = "avatar_placeholder_male";
    public const string PlaceholderFemale = "avatar_placeholder_female";

    /// <summary>The skin of an avatar whose skin item is the fallback item, as RRGGBB.</summary>
    public const string FallbackSkin = "E2B48C";

    /// <summary>The builder's pictures of items: the name (below), then this.</summary>
    public const string ThumbnailSuffix = "_thumb";

    /// <summary>The white pictures of the skin colours, which the client tints with each item's colour.</summary>
    public const string MaleSkinThumbnail = "MSkin";

    public const string FemaleSkinThumbnail = "FSkin";

    /// <summary>The picture of a hair item other than the bald ones, after its asset name.</summary>
    public const string HairThumbnailFormat = "{0}Front";

    /// <summary>
    /// After a hair item's asset name as it stands, its layer in front of the face and the one behind the figure; after a hat's, the
    /// mask that is opaque wherever hair may show under it.
    /// </summary>
    public const string HairFrontSuffix = "Front";
    public const string HairBackSuffix = "Back";
    public const string HatMaskSuffix = "Mask";

    /// <summary>The hair items that are no hair at all.</summary>
    public static readonly string[] Bald = ["MBald", "FBald"];

    /// <summary>Asset names that draw nothing.</summary>
    public static readonly string[] Empty = ["EmptyAvatarItem", "MNoFace", "FNoFace", "MNoHat", "FNoHat"];

    /// <summary>The file that the player's full-body picture is exported to, after the login name.</summary>
    public const string ExportSuffix = "_avatar.png";
}
