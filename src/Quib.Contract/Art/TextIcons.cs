namespace Quib.Contract;

/// <summary>The built-in pictures that can stand in a text. Each set has one too, under its code.</summary>
public static class TextIcons
{
    public const string Folder = "texticons/";

    /// <summary>Takes an energy type in lower case and one of the sizes.</summary>
    public const string Energy = "{0}_{1}";
    public const int LargeSize = 96;
    public const int DefaultSize = 64;
    public const int FastSize = 48;
    public const int SmallSize = 32;

    public const string NoCost = "nocost";

    /// <summary>The three ways of showing a collection.</summary>
    public const string CarouselView = "view_carousel";
    public const string TileView = "view_tiles";
    public const string ListView = "view_list";
    public static readonly IReadOnlyList<string> Views = [CarouselView, TileView, ListView];
    public const string Anniversary = "star";

    public static readonly IReadOnlyList<string> Emoticons =
    [
        "smile",
        "sad",
        "wink",
        "laugh",
        "surprised",
        "angry",
        "sleepy",
        "unsure",
        "heart",
        "star",
        "leaf",
        "moon",
    ];
}
