using System.Text.RegularExpressions;
using FreeTypePlugin;

namespace jux.text;

/// <summary>The text area of the game's screens: in the toolkit's units, with colour codes and symbol tokens.</summary>
public partial class JuxFTPTextArea : FreeTypePluginTextArea
{
    public const float UnitsPerLayoutPixel = 0.78f;
    public const string ColorEncodingTerminator = "[-]";

    /// <summary>Stands in the text where an input field has its caret.</summary>
    public const string CaretMarker = "|";

    private const string ColorTagFormat = "<color={0}>";
    private const float DensitySteps = 20f;
    private static readonly Vector2 DesignSize = new(1280f, 720f);

    [Authored]
    public bool Password;

    [Authored]
    public bool ShowLastPasswordChar;

    [Authored]
    public bool SupportImageEncoding = true;

    [Authored]
    public bool OnlyParseEnergyAndSetIcons;

    [Authored]
    public bool MultiLine;

    /// <summary>For <see cref="TextWrapUtil"/>; 0 is no limit.</summary>
    [Authored]
    public int MaxLineCount;

    /// <summary>How much larger than its size the text is usually seen, so that it is drawn sharp for that.</summary>
    [Authored]
    public float Magnification = 1f;

    [Authored]
    private bool supportColorEncoding;

    public override float ScaleFactor => UnitsPerLayoutPixel;

    public override float PixelsPerUnit =>
        ChunkType == ChunkType.TextChunkWidget
            ? MathF.Round(MathF.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y) * DensitySteps)
                / DensitySteps
                * Magnification
            : 0f;

    /// <summary>Codes and tokens become markup as the text is set.</summary>
    public override string? Text
    {
        get => base.Text;
        set => base.Text = AsMarkup(value);
    }

    /// <summary>What <see cref="Text"/> becomes when set to <paramref name="value"/>: the markup that is drawn, and measured.</summary>
    public string? AsMarkup(string? value) =>
        string.IsNullOrEmpty(value) ? value : encodeImages(SupportColorEncoding ? handleColorEncoding(value) : value);

    /// <summary>A family that is not loaded is ignored.</summary>
    public override string? FontFamily
    {
        get => base.FontFamily;
        set
        {
            if (FreeTypeEngine.Instance?.FontManager.HasFontFamily(value) == true)
                base.FontFamily = value;
        }
    }

    [NotCopied]
    public Color Color
    {
        get => InitialColor;
        set => InitialColor = value;
    }

    /// <summary>Sets <see cref="Color"/>, for events wired in templates.</summary>
    public void SetColor(Color color) => Color = color;

    /// <summary>Reads 1 or 0; setting 0 hides the area.</summary>
    [NotCopied]
    public float Alpha
    {
        get => Show ? 1f : 0f;
        set => (Show, InitialColor) = (value > 0f, InitialColor.WithAlpha(value));
    }

    [NotCopied]
    public int LineWidth
    {
        get => (int)MathF.Ceiling(Width);
        set => MaxWidth = value;
    }

    public bool ShrinkToFit => MaxWidth > 0f && MaxHeight > 0f;

    public bool SupportColorEncoding
    {
        get => supportColorEncoding;
        set
        {
            if (value && !supportColorEncoding)
                Password = false;
            supportColorEncoding = value;
        }
    }

    public void ForceOnlyParseEnergyAndSetIcons() => OnlyParseEnergyAndSetIcons = true;

    public void ClearCaret() => Text = Text?.Replace(CaretMarker, "");

    public void MarkAsChanged() => MarkDirty();

    [GeneratedRegex(@"\[(-|[0-9A-Fa-f]{6})\]")]
    internal static partial Regex ColorCode();

    private string handleColorEncoding(string message) =>
        ColorCode()
            .Replace(
                message,
                code => string.Format(ColorTagFormat, code.Value == ColorEncodingTerminator ? InitialColor.ToHex24() : code.Groups[1].Value)
            );

    private string encodeImages(string value) =>
        !SupportImageEncoding ? value
        : OnlyParseEnergyAndSetIcons ? SymbolTextUtil.GetReplacementIconText(value, true)
        : SymbolTextUtil.GetReplacementIconText(SymbolTextUtil.ReplaceEnergySymbolText(value, SymbolTextUtil.SymbolTextTypes.Fast), false);
}
