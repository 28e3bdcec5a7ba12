namespace FreeTypePlugin;

/// <summary>The JSON font configuration. A font is named by its family and emphasis, joined with no blank.</summary>
public sealed class FontManagerConfig
{
    [JsonName("Fonts")]
    public EffectFont[]? Fonts;

    [JsonName("GlobalFallback")]
    public string GlobalFallback = "";

    [JsonName("Fallbacks")]
    public Dictionary<string, string>? Fallbacks;
}

/// <summary>A family of its own, made by drawing another font with an effect at one raster size.</summary>
public sealed class EffectFont
{
    [JsonName("Name")]
    public string Name = "";

    [JsonName("SourceFont")]
    public string SourceFont = "";

    [JsonName("SourceFontStyle")]
    public string SourceFontStyle = Emphasis.Regular;

    [JsonName("Size")]
    public uint Size = 32;

    [JsonName("Effect")]
    public StyleEffect Effect = StyleEffect.None;

    [JsonName("XOffset")]
    public float XOffset;

    [JsonName("YOffset")]
    public float YOffset;
}
