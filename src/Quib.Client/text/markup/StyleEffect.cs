/*
 * Carries a text effect as plain JSON fields and converts it for the font engine; ToInterop parses
 * the three hex colours anew on each call.
 */
namespace FreeTypePlugin;

/// <summary>An effect as the font configuration writes it: lengths in raster pixels, colours in hex.</summary>
public sealed class StyleEffect
{
    /// <summary>
    /// One shared object whose fields can be written, so treat it as read-only.
    /// </summary>
    public static readonly StyleEffect None = new();

    [JsonName]
    public float Outline;

    [JsonName]
    public float ShadowX;

    [JsonName]
    public float ShadowY;

    [JsonName]
    public string FontCol = "FFFFFF";

    [JsonName]
    public string OutlineCol = "000000";

    [JsonName]
    public string ShadowCol = "000000";

    public EffectInterop ToInterop() =>
        new(
            Outline,
            ShadowX,
            ShadowY,
            StringUtil.Color32FromHex(FontCol),
            StringUtil.Color32FromHex(OutlineCol),
            StringUtil.Color32FromHex(ShadowCol)
        );

    /// <summary>
    /// The default effect gives "e:0x0x0xFFFFFFx000000x000000".
    /// </summary>
    public override string ToString() => $"e:{Outline}x{ShadowX}x{ShadowY}x{FontCol}x{OutlineCol}x{ShadowCol}";
}
