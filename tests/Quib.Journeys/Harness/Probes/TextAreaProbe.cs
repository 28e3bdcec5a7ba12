using FreeTypePlugin;

namespace Quib.Journeys.Harness;

/// <summary>Sees text areas.</summary>
internal sealed class TextAreaProbe : IProbe
{
    public string? TextOf(Component component)
    {
        if (component is not FreeTypePluginTextArea area)
            return null;

        var segments = new List<TagInfo>();
        Tag.Parse(area.Text, segments);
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
