using System.Runtime.CompilerServices;
using FreeTypePlugin;

namespace Quib.Journeys.Harness;

/// <summary>Sees text areas.</summary>
internal sealed class TextAreaProbe : IProbe
{
    // A text area's markup is read again only when it is given another text: waits look at every text in each frame.
    private readonly ConditionalWeakTable<string, string> read = [];

    public string? TextOf(Component component) =>
        component is FreeTypePluginTextArea { Text: { } markup } ? read.GetValue(markup, Read) : null;

    private static string Read(string markup)
    {
        var segments = new List<TagInfo>();
        Tag.Parse(markup, segments);
        return string.Concat(
            segments.Select(segment =>
                segment.TagType switch
                {
                    TagType.Text => segment.Parameter,
                    TagType.Break => "\n",
                    _ => "",
                }
            )
        );
    }

    public Bounds? BoundsOf(Component component) =>
        component is FreeTypePluginTextArea area ? new Bounds(area.TextArea.Center, area.TextArea.Size) : null;
}
