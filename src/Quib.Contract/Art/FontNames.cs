namespace Quib.Contract;

/// <summary>The fonts' resources, their families and the named styles of the style files.</summary>
public static class FontNames
{
    public const string Configuration = "fonts/configuration";
    public const string BitmapFolder = "fonts/bitmap";

    public const string TextFamily = "Lato";
    public const string DisplayFamily = "Quib Display";

    /// <summary>A bitmap font of digits and signs.</summary>
    public const string NumeralsFamily = "Quib Numerals";

    // These styles choose the font and leave size and colour to the text area.
    public const string TextStyle = "text";
    public const string BoldStyle = "bold";
    public const string ItalicStyle = "italic";
    public const string DisplayStyle = "display";
    public const string OutlinedStyle = "outlined";
    public const string ShadowedStyle = "shadowed";
    public const string NumeralsStyle = "numerals";

    public static readonly IReadOnlyList<string> Files =
    [
        "fonts/text-regular",
        "fonts/text-bold",
        "fonts/text-italic",
        "fonts/text-bolditalic",
        "fonts/display",
    ];
}
