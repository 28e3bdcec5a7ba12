/*
 * Describes how text looks and merges two descriptions field by field. All merging runs through
 * the private merge, in which the first style wins and the second fills its gaps; the public
 * methods differ in which side comes first and in whether a complete style is left alone. Equality
 * and hash code use the current values of mutable fields, so a style must not change while it is a
 * key in a hash table.
 */
namespace FreeTypePlugin;

/// <summary>How text looks. A field that is empty or 0 is unset and can be filled from another style.</summary>
public sealed class Style : IEquatable<Style>
{
    [JsonName]
    public string? Family;

    [JsonName("style")]
    public string? Emphasis;

    [JsonName("vresolution")]
    public uint VResolution;

    [JsonName("hresolution")]
    public uint HResolution;

    [JsonName("vdpi")]
    public uint VDpi;

    [JsonName("hdpi")]
    public uint HDpi;

    [JsonName]
    public float FontSize;

    [JsonName]
    public string? HexColor;

    /// <summary>
    /// Takes no part in merging, copying or equality.
    /// </summary>
    [JsonName]
    public string? StyleName;

    /// <summary>
    /// Filled from HexColor when Color is first read; once it is set, later changes to HexColor
    /// have no effect.
    /// </summary>
    private Color32? color;

    public Style() { }

    public Style(
        string? family,
        string? emphasis,
        uint hresolution,
        uint vresolution,
        uint hdpi,
        uint vdpi,
        float fontSize,
        Color32? color
    ) => SetValues(family, emphasis, hresolution, vresolution, hdpi, vdpi, fontSize, color);

    /// <summary>
    /// CopyStyle takes only the colour already cached, so Color is read here to bring along one
    /// that so far exists only as HexColor.
    /// </summary>
    public Style(Style other)
    {
        CopyStyle(other);
        color = other.Color;
    }

    /// <summary>Merges see <see cref="HexColor"/> only once this has been read.</summary>
    public Color32? Color => color ??= HexColor is null ? null : StringUtil.Color32FromHex(HexColor);

    /// <summary>
    /// The dpi values are not required. Color is tested last, so HexColor is parsed here only when
    /// everything else is set.
    /// </summary>
    public bool IsComplete =>
        !string.IsNullOrEmpty(Family)
        && !string.IsNullOrEmpty(Emphasis)
        && HResolution != 0
        && VResolution != 0
        && FontSize > 0f
        && Color is not null;
    /// <summary>
    /// False while there is no engine to ask.
    /// </summary>
    public bool IsFontFamilyValid => FreeTypeEngine.Instance?.FontManager.HasFontFamily(Family) ?? false;
    public bool IsFontValid => Emphasis is not null && (FreeTypeEngine.Instance?.FontManager.HasStyleForFamily(Family, Emphasis) ?? false);

    public bool IsValid
    {
        get
        {
            try
            {
                // The single & evaluates both sides even when the font is invalid. An exception
                // from either is logged and counts as not valid.
                return IsFontValid & FreeTypeEngine.Required.StyleManager.IsStyleRegistered(this);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                return false;
            }
        }
    }

    /// <summary>
    /// Uses Color and not HexColor, so a style that got its colour from hex equals one that was
    /// given the same Color32.
    /// </summary>
    private (string?, string?, uint, uint, uint, uint, float, Color32?) identity =>
        (Family, Emphasis, HResolution, VResolution, HDpi, VDpi, FontSize, Color);

    /// <summary>
    /// Compares by value and accepts null on either side; two nulls are equal.
    /// </summary>
    public static bool operator ==(Style? left, Style? right) => Equals(left, right);

    public static bool operator !=(Style? left, Style? right) => !Equals(left, right);

    /// <summary>The right one wins; the left fills its gaps.</summary>
    public static Style operator +(Style left, Style right) => right.Supplant(left);

    /// <summary>
    /// Overwrites with unset values as well, but leaves HexColor and StyleName as they are.
    /// </summary>
    public void SetValues(
        string? family,
        string? emphasis,
        uint hresolution,
        uint vresolution,
        uint hdpi,
        uint vdpi,
        float fontSize,
        Color32? color
    ) =>
        (Family, Emphasis, HResolution, VResolution, HDpi, VDpi, FontSize, this.color) = (
            family,
            emphasis,
            hresolution,
            vresolution,
            hdpi,
            vdpi,
            fontSize,
            color
        );

    /// <summary>
    /// With the same style on both sides there is nothing to fill gaps from, so fields unset there
    /// become unset here too.
    /// </summary>
    public void CopyStyle(Style other) => merge(other, other);

    /// <summary>
    /// A complete style returns itself, not a copy, so changing the result would change this style.
    /// </summary>
    public Style Supplant(Style other) => IsComplete ? this : new Style().merge(this, other);

    /// <summary>Fills the gaps from another style, unless this one is complete.</summary>
    public void SupplantInPlace(Style other)
    {
        if (!IsComplete)
            merge(this, other);
    }

    /// <summary>Takes all that another style sets, unless this one is complete.</summary>
    public void ReverseSupplantInPlace(Style other)
    {
        // The other style comes first here, so its set fields replace this one's, and this one
        // keeps only what the other leaves open.
        if (!IsComplete)
            merge(other, this);
    }

    public bool Equals(Style? other) => other is not null && identity.Equals(other.identity);

    public override bool Equals(object? obj) => Equals(obj as Style);

    public override int GetHashCode() => identity.GetHashCode();

    public override string ToString() =>
        $"Family: {Family}\nStyle: {Emphasis}\nName: {StyleName}\nColor: "
        + $"{(Color is { } c ? $"#{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}" : "null")}\n"
        + $"Size: {FontSize}\nhResolution: {HResolution}\nvResolution: {VResolution}\nhdpi: {HDpi}dpi\nvdpi: {VDpi}dpi";

    /// <summary>
    /// Overwrites this style, which may itself be first or second: all arguments are read before
    /// SetValues assigns anything. With family A and size 0 first, and family B and size 12 second,
    /// the result is family A at size 12.
    /// </summary>
    private Style merge(Style first, Style second)
    {
        SetValues(
            string.IsNullOrEmpty(first.Family) ? second.Family : first.Family,
            string.IsNullOrEmpty(first.Emphasis) ? second.Emphasis : first.Emphasis,
            first.HResolution == 0 ? second.HResolution : first.HResolution,
            first.VResolution == 0 ? second.VResolution : first.VResolution,
            first.HDpi == 0 ? second.HDpi : first.HDpi,
            first.VDpi == 0 ? second.VDpi : first.VDpi,
            first.FontSize > 0f ? first.FontSize : second.FontSize,
            first.color ?? second.color
        );
        return this;
    }
}
