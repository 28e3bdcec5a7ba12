using jux.render.renderers;
using Quib.Engine.Rendering;

namespace fhw.core.binding;

/// <summary>Tints the object's material with the colour that is listed for a text. An unlisted text changes nothing.</summary>
public class StringSafeMaterialColorRenderer : StringRenderer
{
    [Authored]
    public ColorMapItem[] colorMap = [];

    private SafeMaterial mat = null!;

    public override void Render(string? value)
    {
        if (Array.Find(colorMap, item => item.Name == value) is { } match)
            mat.Material?.SetColor(ShaderProperty.Color, match.Color);
    }

    protected override void OnCreate() => mat = RequireComponent<SafeMaterial>();

    /// <summary>The colour of one text.</summary>
    public sealed record ColorMapItem(string Name, Color Color);
}
