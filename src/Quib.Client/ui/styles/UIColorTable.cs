/*
 * Holds shared colours as constants built from red, green and blue parts between 0 and 1.
 */
namespace jux.ui;

/// <summary>Fixed colours of the interface.</summary>
public static class UIColorTable
{
    public static readonly Color Brown = new(0.4f, 0.3f, 0.12f);
    public static readonly Color Maroon = new(0.33f, 0.04f, 0.06f);
    public static readonly Color DarkGreen = new(0f, 0.3059f, 0.1804f);
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below Maroon, or it would copy
    /// an unset value.
    /// </summary>
    public static readonly Color MaroonAlt = Maroon;
    public static readonly Color ValidGreen = new(0.64f, 0.95f, 0.24f);
    public static readonly Color InvalidRed = new(0.92f, 0f, 0f);
    public static readonly Color LimeGreen = new(0.58f, 0.925f, 0.227f);
    public static readonly Color Salmon = new(1f, 0.129f, 0.129f);
}
