/*
 * One texture's pixels are kept in memory while spots are handed out along shelves, left to right
 * and then downwards. TryPlace only reserves a spot; the caller copies the pixels and sets Dirty.
 */
namespace FreeTypePlugin.Managed;

/// <summary>The pixels of one atlas texture, top row first, and the state of its current shelf.</summary>
public sealed class AtlasPage(uint handle, int size, bool rgba)
{
    private const int Padding = GlyphAtlas.Padding;

    public uint Handle => handle;
    public int Size { get; } = size;
    public bool Rgba { get; } = rgba;
    public byte[] Pixels { get; } = new byte[size * size * (rgba ? 4 : 1)];
    public bool Dirty { get; set; } = true;
    public int ShelfX { get; private set; } = Padding;
    public int ShelfY { get; private set; } = Padding;
    public int ShelfHeight { get; private set; }
    public int BytesPerPixel => Rgba ? 4 : 1;
    public PageFormat Format => Rgba ? PageFormat.Rgba : PageFormat.Alpha;

    public (int X, int Y)? TryPlace(int width, int height)
    {
        // At size 512, a bitmap 20 wide still fits at ShelfX 490, but at 491 it starts a shelf
        // below the tallest bitmap.
        if (ShelfX + width + Padding > Size)
            (ShelfX, ShelfY, ShelfHeight) = (Padding, ShelfY + ShelfHeight + Padding, 0);
        if (ShelfY + height + Padding > Size || ShelfX + width + Padding > Size)
            return null;

        var spot = (ShelfX, ShelfY);
        ShelfX += width + Padding;
        ShelfHeight = Math.Max(ShelfHeight, height);
        return spot;
    }
}
