using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Rendering;

/// <summary>
/// The count of textures on the graphics card is the whole process's, so no other test may make or destroy one meanwhile.
/// </summary>
[CollectionDefinition(nameof(TextureCountTests), DisableParallelization = true)]
public sealed class TextureCountCollection;

[Collection(nameof(TextureCountTests))]
public sealed class TextureCountTests : Stage
{
    [Fact]
    public void A_texture_counts_on_the_graphics_card_with_its_bytes_from_its_first_drawing_until_it_is_destroyed()
    {
        PixelCamera();
        // Textures that earlier tests dropped are deleted with the frame after their finalizers run: let that happen first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Screen.Capture();
        var (before, bytesBefore) = (Texture.OnGraphicsCard, Texture.BytesOnGraphicsCard);
        // 64 by 32 pixels of four bytes, and a third more for the smaller levels.
        var texture = new Texture(64, 32, mipmaps: true);
        texture.SetPixels(Enumerable.Repeat(new Color32(255, 0, 0), 64 * 32).ToArray());
        var quad = Quad(new(0, 0, 100, 100), new(Shader.Plain, texture));
        Assert.Equal(before, Texture.OnGraphicsCard);

        Screen.Capture();
        Assert.Equal(before + 1, Texture.OnGraphicsCard);
        Assert.Equal(bytesBefore + 8192 + 2730, Texture.BytesOnGraphicsCard);
        Screen.Capture();
        Assert.Equal(before + 1, Texture.OnGraphicsCard);

        // The card's copy is deleted with the next drawn frame.
        quad.SceneObject.DestroyNow();
        texture.DestroyNow();
        Screen.Capture();
        Assert.Equal(before, Texture.OnGraphicsCard);
        Assert.Equal(bytesBefore, Texture.BytesOnGraphicsCard);
    }
}
