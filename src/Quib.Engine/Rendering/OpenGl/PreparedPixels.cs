using System.Buffers;

namespace Quib.Engine.Rendering;

/// <summary>
/// A whole texture's pixels as the graphics card takes them, premultiplied and with every smaller level, made ahead on another thread
/// so that its first upload only sends them.
/// </summary>
internal sealed class PreparedPixels : IDisposable
{
    private PreparedPixels(byte[] first, List<(byte[] Pixels, int Width, int Height)> levels) => (First, Levels) = (first, levels);

    /// <summary>The first level, from the pool of arrays, as long as the texture's pixels or longer.</summary>
    public byte[] First { get; }

    /// <summary>The levels below the first, down to one pixel; none when the texture has no mipmaps.</summary>
    public IReadOnlyList<(byte[] Pixels, int Width, int Height)> Levels { get; }

    public static PreparedPixels Make(Texture texture)
    {
        var pixels = texture.RawData;
        var first = ArrayPool<byte>.Shared.Rent(pixels.Length);
        pixels.CopyTo(first);
        if (texture.Format == TextureFormat.Rgba)
            Premultiplied.Apply(first.AsSpan(0, pixels.Length));

        var levels = new List<(byte[], int, int)>();
        var (source, width, height, channels) = (first, texture.Width, texture.Height, texture.BytesPerPixel);
        for (var left = texture.Mipmaps ? Mipmaps.Below(width, height, last: null) : 0; left > 0; left--)
        {
            var target = ArrayPool<byte>.Shared.Rent(Math.Max(1, width / 2) * Math.Max(1, height / 2) * channels);
            (width, height) = Mipmaps.Halve(source, width, height, channels, target);
            levels.Add((source = target, width, height));
        }
        return new(first, levels);
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(First);
        foreach (var (pixels, _, _) in Levels)
            ArrayPool<byte>.Shared.Return(pixels);
    }
}
