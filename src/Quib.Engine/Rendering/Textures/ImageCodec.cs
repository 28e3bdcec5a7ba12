using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using SkiaSharp;

namespace Quib.Engine.Rendering;

/// <summary>Turns PNG, JPEG and WebP files into textures and textures into PNG files, on any thread.</summary>
public static class ImageCodec
{
    private const int LongestSide = 16384;

    // A few bytes of header can claim a quarter of a billion pixels, a gigabyte
    // once decoded; no picture of the game has more than a few million.
    private const long MostPixels = 4096 * 4096;

    private const int FallbackSide = 8;
    private const int QuickCompression = 3;

    /// <summary>A damaged image logs one error and gives a plain dark texture, so that the caller can go on.</summary>
    public static Texture Decode(ReadOnlySpan<byte> file, string name, bool mipmaps = false)
    {
        if (TryDecode(file, out var texture, mipmaps))
        {
            texture.Name = name;
            return texture;
        }

        Log.Error($"The image '{name}' is damaged.");
        var fallback = new Texture(FallbackSide, FallbackSide) { Name = name };
        fallback.SetPixels(Enumerable.Repeat(new Color32(48, 56, 60), FallbackSide * FallbackSide).ToArray());
        return fallback;
    }

    public static unsafe bool TryDecode(ReadOnlySpan<byte> file, [NotNullWhen(true)] out Texture? texture, bool mipmaps = false)
    {
        texture = null;
        if (file.IsEmpty)
            return false;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (
            codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size }
            || (long)size.Width * size.Height > MostPixels
        )
            return false;

        var info = Layout(codec.Info.Width, codec.Info.Height);
        var pixels = PixelBuffers.Rent(info.BytesSize);
        fixed (byte* start = pixels)
        {
            if (codec.GetPixels(info, (nint)start) != SKCodecResult.Success)
            {
                PixelBuffers.Return(pixels);
                return false;
            }
        }

        FlipRows(pixels, info.RowBytes);
        texture = new Texture(info.Width, info.Height, pixels, mipmaps, pooled: true);
        return true;
    }

    public static unsafe byte[] EncodePng(Texture texture)
    {
        var info = Layout(texture.Width, texture.Height);
        var pixels = MemoryMarshal.AsBytes(texture.GetPixels().AsSpan());
        FlipRows(pixels, info.RowBytes);
        fixed (byte* start = pixels)
        {
            using var pixmap = new SKPixmap(info, (nint)start);
            using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression));
            return png!.ToArray();
        }
    }

    /// <summary>
    /// A copy of the picture at another size, each pixel blended from all that it covers: for a picture that is shown much smaller than
    /// it was made, so that the small copy is all that stays in memory.
    /// </summary>
    public static unsafe Texture Scaled(Texture source, int width, int height)
    {
        if (source.Format != TextureFormat.Rgba)
            throw new ArgumentException($"Only colour pictures are scaled, and '{source.Name}' holds coverage.", nameof(source));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        var target = Layout(width, height);
        var pixels = new byte[target.BytesSize];
        fixed (byte* input = source.RawData)
        fixed (byte* output = pixels)
        {
            using var image = SKImage.FromPixels(Layout(source.Width, source.Height), (nint)input);
            using var scaled = new SKPixmap(target, (nint)output);
            if (image is null || !image.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
                throw new InvalidOperationException($"The picture '{source.Name}' cannot be scaled to {width}x{height}.");
        }
        return new Texture(width, height, pixels, source.Mipmaps)
        {
            Name = source.Name,
            Filter = source.Filter,
            Wrap = source.Wrap,
        };
    }

    internal static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        var spare = new byte[rowBytes];
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.Slice(low, rowBytes).CopyTo(spare);
            pixels.Slice(high, rowBytes).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
