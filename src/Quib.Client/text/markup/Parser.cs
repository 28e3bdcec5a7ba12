using System.Text;

namespace FreeTypePlugin;

/// <summary>Reads marked-up text into runs of one style each. The returned array is overwritten by the next call.</summary>
public static class Parser
{
    private static readonly TagStack stack = new();
    private static readonly StringBuilder builder = new(1024);
    private static readonly List<TagInfo> tags = new(8);
    private static readonly Style pending = new();
    private static StyledTextInterop[] runs = new StyledTextInterop[8];

    /// <summary>Throws when a tag has a value that cannot be read.</summary>
    public static StyledTextInterop[] Parse(string? text, Style defaultStyle, out int arrayLength)
    {
        arrayLength = 0;
        stack.Setup(defaultStyle);
        pending.CopyStyle(stack.CurrentStyle);
        builder.Clear();
        tags.Clear();
        Tag.Parse(text, tags);
        foreach (var tag in tags)
        {
            // Text leaves the open tags, and so the style, as they were.
            if (tag.Category == TagCategory.Void)
            {
                builder.Append(textOf(tag));
                continue;
            }

            stack.Process(tag);
            var current = stack.CurrentStyle;
            if (current == pending)
                continue;
            endRun(ref arrayLength);
            pending.CopyStyle(current);
        }
        endRun(ref arrayLength);
        return runs;
    }

    /// <summary>The text with every tag made harmless, so that it shows as written.</summary>
    public static string Escape(string text) => text.Replace("<", "\\<");

    /// <summary>The text that <see cref="Escape"/> was given.</summary>
    public static string Unescape(string text) => text.Replace("\\<", "<", StringComparison.Ordinal);

    public static void SetArrayVal(int index, StyledTextInterop run)
    {
        if (index >= runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        runs[index] = run;
    }

    private static string? textOf(TagInfo tag) =>
        tag.TagType switch
        {
            TagType.Break => "\n",
            TagType.Image => FreeTypeEngine.Required.ImageManager.UTFCodeForResource(tag.Parameter),
            TagType.Text => tag.Parameter,
            _ => null,
        };

    private static void endRun(ref int count)
    {
        if (builder.Length > 0)
            SetArrayVal(count++, new(builder.ToString(), FreeTypeEngine.Required.StyleManager.RegisterStyle(pending)));
        builder.Clear();
    }
}
