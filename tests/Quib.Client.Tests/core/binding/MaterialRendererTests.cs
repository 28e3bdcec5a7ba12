/*
 * Checks renderers that turn a string into a material colour or texture. Each test spawns a mesh
 * with the shared plain material, calls Render directly and inspects the mesh's own material, so
 * no engine step is needed.
 */
using jux.render.renderers;
using jux.render.templates;
using Quib.Engine.Assets;
using Quib.Engine.Rendering;

namespace Quib.Client.Tests.core.binding;

public class MaterialRendererTests : SteppedEngine
{
    [Fact]
    public void The_first_listed_colour_tints_only_this_object()
    {
        // The key is listed twice on purpose: the first entry, red, wins. The unlisted name
        // rendered later leaves that colour in place.
        var renderer = new StringSafeMaterialColorRenderer { colorMap = [new("hot", Color.Red), new("hot", Color.Black)] };
        var material = spawn(renderer);

        renderer.Render("hot");
        renderer.Render("unlisted");

        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(Color.White, Material.Plain.Color);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("tin", 1)]
    public void A_named_image_is_shown_and_an_empty_or_unknown_name_clears_it(string nextName, int errors)
    {
        var gold = new Texture(2, 2);
        Resources.Register("badges/badge-gold", () => gold);
        AssetResolver.Register(new ResourceResolver());
        // Folder and format combine with the name: "gold" becomes "badges/badge-gold", the
        // registered path. "tin" has no resource and logs one error, whereas an empty name clears
        // the texture silently.
        var renderer = new StringSafeMaterialRenderer { resourceFolder = "badges", optionalFormatting = "badge-{0}" };
        var material = spawn(renderer);

        renderer.Render("gold");
        Assert.Same(gold, material.MainTexture);

        renderer.Render(nextName);
        Assert.Null(material.MainTexture);
        Assert.Equal(errors, TakeErrors().Count);
    }

    private static Material spawn(StringRenderer renderer)
    {
        new SceneObject("Badge")
            .With(out var mesh, new MeshRenderer { SharedMaterial = Material.Plain })
            .With(new SafeMaterial(), renderer)
            .Spawn();
        // Material belongs to this mesh alone, which is why Material.Plain stays white when the
        // mesh is tinted.
        return mesh.Material;
    }
}
