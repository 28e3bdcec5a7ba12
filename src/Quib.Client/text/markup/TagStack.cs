using System.Globalization;

namespace FreeTypePlugin;

/// <summary>The open tags, and the style that they make together with the starting style.</summary>
public sealed class TagStack
{
    // Players can type tags, and a glyph's bitmap grows with the square of this.
    private const uint LargestResolution = 512;

    // Each tag's style is worked out from all the open ones, so without a bound a typed run of openings takes quadratic time.
    private const int DeepestNesting = 32;

    private readonly List<TagInfo> innermostFirst = [];
    private readonly Style generated = new();
    private readonly List<string> emphasisWords = [];
    private Style starting = new();

    /// <summary>The same object every time: copy it to keep it.</summary>
    public Style CurrentStyle
    {
        get
        {
            var engine = FreeTypeEngine.Required;
            var resolution = Math.Min(uint.Parse(Peek(TagType.Res)?.Parameter ?? "0", CultureInfo.InvariantCulture), LargestResolution);
            var size = float.Parse(Peek(TagType.Size)?.Parameter ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture);
            if (!float.IsFinite(size))
                throw new FormatException("A size tag needs a number.");

            Color32? color = Peek(TagType.Color) is { } colorTag ? StringUtil.Color32FromHex(valueOf(colorTag).Replace("#", "")) : null;
            // A typed font that is not loaded would otherwise be looked up, and logged as missing, at every tag that follows it.
            var family = Peek(TagType.Font)?.Parameter;
            if (family is not null && !engine.FontManager.HasFontFamily(family))
                throw new FormatException($"No font is named '{family}'.");
            generated.SetValues(family, null, resolution, resolution, 0, 0, size, color);
            generated.SupplantInPlace(starting);
            generated.Emphasis =
                engine.FontManager.GetStyleForTags(generated.Family, emphases())
                ?? (starting.Emphasis is "" or Emphasis.Regular ? null : starting.Emphasis);
            foreach (var tag in innermostFirst)
                if (tag.TagType == TagType.Style)
                    generated.ReverseSupplantInPlace(engine.StyleManager.GetStyleByName(valueOf(tag)));
            return generated;
        }
    }

    public void Setup(Style style)
    {
        innermostFirst.Clear();
        starting = style;
    }

    /// <summary>
    /// A closing tag closes the innermost tag of its type, so <c>/b</c> can close an italic. Too many open tags are a bad value.
    /// </summary>
    public void Process(TagInfo tag)
    {
        if (tag.Category == TagCategory.Void)
            throw new ArgumentException("Unable to process type Tag; TagStack can only process OpenTag and CloseTag instances.");

        if (tag.Category == TagCategory.Open)
        {
            if (innermostFirst.Count == DeepestNesting)
                throw new FormatException($"More than {DeepestNesting} tags are open at once.");
            innermostFirst.Insert(0, tag);
        }
        else if (Peek(tag.TagType) is { } open)
            innermostFirst.Remove(open);
    }

    public TagInfo? Peek(TagType type)
    {
        foreach (var tag in innermostFirst)
            if (tag.TagType == type)
                return tag;
        return null;
    }

    private static string valueOf(TagInfo tag) => tag.Parameter ?? throw new FormatException($"A {tag.TagType} tag needs a value.");

    /// <summary>The emphases of the open font-style tags, innermost first, up to the first without one. Filled anew at each call.</summary>
    private List<string> emphases()
    {
        emphasisWords.Clear();
        foreach (var tag in innermostFirst)
        {
            if (tag.TagType != TagType.FontStyle)
                continue;
            if (tag.Parameter is null)
                break;
            emphasisWords.Add(tag.Parameter);
        }
        return emphasisWords;
    }
}
