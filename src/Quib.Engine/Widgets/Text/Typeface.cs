using Quib.Engine.Fonts;

namespace Quib.Engine.Widgets;

/// <summary>A font with its optional bold companion. Without one, bold text is drawn in the regular face.</summary>
public sealed class Typeface(OutlineFont regular, OutlineFont? bold = null)
{
    public OutlineFont Regular { get; } = regular;

    public OutlineFont Bold { get; } = bold ?? regular;

    /// <summary>Height above the baseline, as a fraction of the font size.</summary>
    public float Ascent => (float)Regular.Metrics.Ascender / Regular.UnitsPerEm;

    /// <summary>Distance from one baseline to the next, as a fraction of the font size.</summary>
    public float LineHeight => (float)Regular.Metrics.Height / Regular.UnitsPerEm;
}
