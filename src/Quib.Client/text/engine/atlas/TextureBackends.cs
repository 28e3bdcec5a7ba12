namespace FreeTypePlugin.Managed;

/// <summary>The format codes of the raw mesh records.</summary>
public enum PageFormat
{
    Alpha = 1,
    Rgba = 4,
}

/// <summary>Makes and fills the textures of the atlas.</summary>
public interface ITextureBackend
{
    uint CreateTexture(int size, PageFormat format);

    void Upload(uint handle, byte[] pixels);

    /// <summary>A handle for a texture that someone else provides.</summary>
    uint ReserveExternalHandle();
}

/// <summary>Keeps the pages in memory, by handle.</summary>
public sealed class HeadlessTextureBackend : ITextureBackend
{
    public List<byte[]?> Pixels { get; } = [];
    public List<int> Sizes { get; } = [];
    public List<PageFormat> Formats { get; } = [];

    public uint CreateTexture(int size, PageFormat format)
    {
        Pixels.Add(null);
        Sizes.Add(size);
        Formats.Add(format);
        return (uint)Pixels.Count - 1;
    }

    public void Upload(uint handle, byte[] pixels) => Pixels[(int)handle] = [.. pixels];

    public uint ReserveExternalHandle() => CreateTexture(0, PageFormat.Rgba);
}

/// <summary>Keeps the pages in real textures.</summary>
public sealed class EngineTextureBackend(FreeTypeEngine engine) : ITextureBackend
{
    public uint CreateTexture(int size, PageFormat format) => engine.CreateGlyphTexture(size, format);

    public void Upload(uint handle, byte[] pixels) => engine.UploadGlyphTexture(handle, pixels);

    public uint ReserveExternalHandle() => engine.NextTextureHandle;
}
