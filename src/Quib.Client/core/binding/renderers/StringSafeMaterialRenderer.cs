using System.Globalization;
using jux.render.renderers;
using jux.render.templates;
using Quib.Engine.Rendering;

namespace fhw.core.binding;

/// <summary>Puts the image that a text names on the object's material.</summary>
public class StringSafeMaterialRenderer : StringRenderer
{
    [Authored]
    public string resourceFolder = null!;

    /// <summary>Turns the text into the image's name, as in <c>"badge-{0}"</c>. When empty, the text is the name.</summary>
    [Authored]
    public string optionalFormatting = "";

    private SafeMaterial safeMaterial = null!;

    public override void Render(string? imageName) =>
        safeMaterial.Material?.MainTexture = string.IsNullOrEmpty(imageName) ? null : load(imageName);

    protected override void OnCreate() => safeMaterial = RequireComponent<SafeMaterial>();

    private Texture? load(string imageName)
    {
        var name = optionalFormatting == "" ? imageName : string.Format(CultureInfo.InvariantCulture, optionalFormatting, imageName);
        var texture = AssetResolver.Resolve<Texture>(
            string.Format(CultureInfo.InvariantCulture, ArtNames.InFolder, resourceFolder, name),
            this
        );
        if (texture is null)
            Log.Error($"There is no image \"{imageName}\" in {resourceFolder}.", this);
        return texture;
    }
}
