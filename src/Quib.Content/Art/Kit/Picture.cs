/*
 * Runs a callback on a new bitmap and returns the encoded bytes. The public methods differ only in
 * the format they hand to Encode, and calls share no state, so pictures can be made in parallel if
 * their callbacks allow it.
 */
namespace Quib.Content.Art.Kit;

/// <summary>Paints on a fresh canvas and encodes the result.</summary>
public static class Picture
{
    /// <summary>
    /// PNG is lossless, so this affects only JPEG and WebP.
    /// </summary>
    private const int Quality = 90;

    public static byte[] Png(int width, int height, Action<SKCanvas> paint) => Encode(width, height, paint, SKEncodedImageFormat.Png);

    /// <summary>For large pictures without transparency.</summary>
    public static byte[] Jpeg(int width, int height, Action<SKCanvas> paint) => Encode(width, height, paint, SKEncodedImageFormat.Jpeg);

    /// <summary>For large pictures with transparency.</summary>
    public static byte[] Webp(int width, int height, Action<SKCanvas> paint) => Encode(width, height, paint, SKEncodedImageFormat.Webp);

    private static byte[] Encode(int width, int height, Action<SKCanvas> paint, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Pixels the callback leaves alone stay transparent.
        canvas.Clear();
        paint(canvas);
        using var data = bitmap.Encode(format, Quality);
        return data.ToArray();
    }
}
