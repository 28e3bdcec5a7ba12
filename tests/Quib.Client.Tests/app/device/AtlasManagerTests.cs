/*
 * Checks that the memory verdict decides which skin is loaded, and that a sprite keeps its size in
 * the interface either way. The verdict is forced before the atlas manager is added and a frame is
 * stepped.
 */
namespace Quib.Client.Tests.app.device;

/// <summary>The skin that the interface draws from, chosen by the device's memory.</summary>
public sealed class AtlasManagerTests : ClientFixture
{
    [Theory]
    [InlineData(false, Sprites.AtlasPath, Sprites.PixelsPerUnit)]
    [InlineData(true, Sprites.AtlasPath + Sprites.LowMemorySuffix, Sprites.LowMemoryPixelsPerUnit)]
    public void A_device_short_of_memory_draws_the_same_sprites_from_the_smaller_skin(bool lowMemory, string path, int density)
    {
        Managers.AddComponent(new MinSpecUtil { ForceMinSpec = lowMemory });
        Managers.AddComponent<AtlasManager>();
        Step();

        var tooltip = Skin.Atlas.Find(Sprites.Tooltip)!;
        Assert.Equal(path, Skin.Atlas.Name);
        // The sprite's share of the texture times the texture's size gives its pixels, which must
        // equal its size in units times the skin's density.
        var pixels = Vector2.Scale(tooltip.Uv.Size, new Vector2(tooltip.Texture.Width, tooltip.Texture.Height));
        Assert.Equal(0f, Vector2.Distance(tooltip.Size * density, pixels), 0.01f);
    }
}
