namespace jux.text;

/// <summary>Where the style collections of the toolkit's controls lie among the built-in resources.</summary>
public static class UIStylePaths
{
    /// <summary>The folder of the collections' templates, each under its style's name.</summary>
    public const string StyleCollectionFolder = "Styles/";

    /// <summary>One collection, with a placeholder for its style's name.</summary>
    public const string StyleCollectionSingleResourceLocation = StyleCollectionFolder + "{0}";
}
