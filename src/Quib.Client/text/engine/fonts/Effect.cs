namespace FreeTypePlugin.Managed;

/// <summary>An outline, a shadow and colours baked into a font's glyphs. Lengths are raster pixels, y downwards.</summary>
public sealed record Effect(float Outline, float ShadowX, float ShadowY, Color32 FontColor, Color32 OutlineColor, Color32 ShadowColor)
{
    public bool HasOutline => Outline > 0f && OutlineColor.A != 0;
    public bool HasShadow => (ShadowX != 0f || ShadowY != 0f) && ShadowColor.A != 0;
    public bool NeedsRgba => HasOutline || HasShadow || FontColor != Color32.White;

    public static Effect FromInterop(EffectInterop e) =>
        new(MathF.Max(0f, e.Outline), e.ShadowX, e.ShadowY, e.FontCol, e.OutlineCol, e.ShadowCol);
}
