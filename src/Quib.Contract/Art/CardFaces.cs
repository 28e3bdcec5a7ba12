namespace Quib.Contract;

/// <summary>Markup and names that the card faces of the client put into their texts, and that the content draws.</summary>
public static class CardFaces
{
    /// <summary>The text icon of an energy type in the retreat, weakness and resistance rows: the type in lower case.</summary>
    public const string EnergyIconFormat = "{0}_32";

    /// <summary>Puts a text icon into a text.</summary>
    public const string IconPattern = "[[{0}]]";

    /// <summary>One energy of a cost in a text: the type in lower case.</summary>
    public const string EnergyTokenFormat = "[[{0}_64]]";

    /// <summary>While this scene is shown, a card whose deck bundle is on disk is drawn from it.</summary>
    public const string DeckBundleScene = SceneNames.DeckBuilder;

    /// <summary>The built-in material of a card that does not shimmer.</summary>
    public const string StandardMaterial = "Card_Standard";

    /// <summary>The built-in material of a foil card whose own effect has no mask.</summary>
    public const string DefaultFoilMaterial = "Foil_Default";

    /// <summary>The built-in pattern that every foil glints with.</summary>
    public const string FoilTexture = "cards/foil_pattern";
}
