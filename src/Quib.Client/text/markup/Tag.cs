/*
 * Splits marked-up text into an ordered list of TagInfo segments. Parse finds where each segment
 * ends and hands the raw piece to ParseTag, which settles its type, category and parameter.
 * Neither checks that tags pair up or that values make sense; TagStack does the pairing and
 * rejects bad values.
 */
namespace FreeTypePlugin;

/// <summary>What a segment of marked-up text stands for.</summary>
public enum TagType
{
    Break,
    Color,
    Font,
    FontStyle,
    Image,
    Size,
    Res,
    Style,
    Text,
    Unknown,
}

/// <summary>Whether a tag opens, closes or stands alone.</summary>
public enum TagCategory
{
    Open,
    Close,
    Void,
}

/// <summary>One segment of marked-up text.</summary>
public readonly record struct TagInfo(TagType TagType, TagCategory Category, string? Parameter)
{
    public bool IsClosingTag(TagInfo other) => other.TagType == TagType && other.Category == TagCategory.Close;
}

/// <summary>Cuts marked-up text into tags and plain stretches. A backslash keeps a bracket from counting.</summary>
public static class Tag
{
    public static void Parse(string? text, List<TagInfo> results)
    {
        // Null text compares as false and adds nothing. "a<b>c" is cut at 0, 1 and 4 into "a",
        // "<b>" and "c".
        for (int start = 0, end; start < text?.Length; start = end)
        {
            var isTag = text[start] == '<';
            end = start;
            do end = text.IndexOf(isTag ? '>' : '<', end + 1);
            while (end > 0 && text[end - 1] == '\\');
            // A closing bracket belongs to its tag, while an opening one starts the next segment.
            // With no bracket left, the segment takes the rest, so an unclosed "<b" ends up as
            // text.
            end = end < 0 ? text.Length : end + (isTag ? 1 : 0);
            results.Add(ParseTag(text[start..end]));
        }
    }

    public static TagInfo ParseTag(string rawTag)
    {
        if (rawTag is not ['<', .. var inner, '>'])
            return new(TagType.Text, TagCategory.Void, rawTag.Replace("\\<", "<"));

        // Only the first equals sign splits: "style=a=b" has the value "a=b", and a tag without
        // one has null.
        var parts = inner.Split('=', 2);
        var value = parts.ElementAtOrDefault(1);
        var (category, name) = parts[0] is ['/', .. var closed] ? (TagCategory.Close, closed) : (TagCategory.Open, parts[0]);
        // "/br" and "/img" fail their guards and become Unknown, with the slash kept in the
        // parameter.
        return name switch
        {
            "br" when category == TagCategory.Open => new(TagType.Break, TagCategory.Void, null),
            "img" when category == TagCategory.Open => new(TagType.Image, TagCategory.Void, value),
            "color" => new(TagType.Color, category, value),
            "font" => new(TagType.Font, category, value),
            "fontStyle" => new(TagType.FontStyle, category, value),
            "b" => new(TagType.FontStyle, category, Emphasis.Bold),
            "i" => new(TagType.FontStyle, category, Emphasis.Italic),
            "size" => new(TagType.Size, category, value),
            "res" => new(TagType.Res, category, value),
            "style" => new(TagType.Style, category, value),
            _ => new(TagType.Unknown, TagCategory.Void, inner),
        };
    }
}
