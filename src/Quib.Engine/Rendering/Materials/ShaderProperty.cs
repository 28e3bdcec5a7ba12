namespace Quib.Engine.Rendering;

/// <summary>The names of the material properties that the built-in shaders read.</summary>
public static class ShaderProperty
{
    /// <summary>Texture: the picture; for foil, the mask whose brightness says where the foil shines.</summary>
    public const string MainTexture = "_Picture";

    /// <summary>Colour: multiplies the picture. White by default.</summary>
    public const string Color = "_Tint";

    /// <summary>Float: multiplies the opacity. 1 by default.</summary>
    public const string Alpha = "_Alpha";

    /// <summary>Float: 0 keeps the colours, 1 turns them grey.</summary>
    public const string Grey = "_Grey";

    /// <summary>Texture: its alpha cuts the picture out.</summary>
    public const string Mask = "_Mask";

    /// <summary>Float: 1 keeps what lies outside the mask instead.</summary>
    public const string InvertMask = "_InvertMask";

    /// <summary>Texture: the foil's pattern. Red shifts the hue, green is how strongly a spot glints.</summary>
    public const string FoilPattern = "_FoilPattern";

    /// <summary>Float: the phase of the shimmer, which repeats at every whole number.</summary>
    public const string Time = "_Phase";

    /// <summary>Float: the seconds that one shimmer should take, for whoever animates the phase.</summary>
    public const string CycleDuration = "_CycleDuration";

    /// <summary>Vector: where the light stands; x and y move the shimmer across the card.</summary>
    public const string LightPosition = "_LightPosition";
}
