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

    /// <summary>Texture: where a card shimmers; its opacity is how strongly.</summary>
    public const string FoilMask = "_FoilMask";

    /// <summary>Float: how strongly a card's shimmer shows. 1 by default.</summary>
    public const string FoilAlpha = "_FoilAlpha";

    /// <summary>
    /// Float: how much of its picture a card layer draws; 0 leaves only the shimmer, for a layer laid over another. 1 by default.
    /// </summary>
    public const string PictureAlpha = "_PictureAlpha";

    /// <summary>Float: 1 keeps the colours, 0 turns them grey; the opposite of <see cref="Grey"/>.</summary>
    public const string Saturation = "_Saturation";

    /// <summary>Float: multiplies the brightness of the picture. 1 by default.</summary>
    public const string ColorMod = "_ColorMod";

    /// <summary>Float: how tight the light's highlight is; larger is smaller and sharper.</summary>
    public const string Shininess = "_Shininess";

    /// <summary>
    /// Vector: a card foil's look: bands across the card, their angle in radians, how much the pattern glints, and a hue offset.
    /// </summary>
    public const string FoilLook = "_FoilLook";

    /// <summary>
    /// Vector: a card foil's finish: how colourful its light is (0 is silver),
    /// how often its pattern repeats across the card, and a warm tint.
    /// </summary>
    public const string FoilFinish = "_FoilFinish";
}
