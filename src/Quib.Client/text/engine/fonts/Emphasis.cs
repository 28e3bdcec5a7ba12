namespace FreeTypePlugin;

/// <summary>The words by which the faces of a family are told apart.</summary>
public static class Emphasis
{
    public const string Regular = "Regular";
    public const string Bold = "Bold";
    public const string Italic = "Italic";
    public const string BoldItalic = "Bold Italic";
}
