using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>
/// A picture, bottom row first. It can be made and filled on any thread; it reaches the graphics card when it is first drawn,
/// and changes show from the next drawn frame on.
/// </summary>
public class Texture : EngineObject
{
    private static Texture? white;
    private static Texture? clear;

    private byte[]? pixels;

    // Whether the pixels came from the decoder's arrays, to which they go back when the texture is destroyed.
    private bool pooledPixels;

    // The pixels made ready for the graphics card on another thread, until the first upload takes them. None is taken in once an
    // upload has begun, nor if the pixels changed while they were made.
    private readonly Lock preparation = new();
    private PreparedPixels? prepared;
    private bool uploadBegun;
    private int pixelChanges;

    // Set while another thread sends the prepared pixels to the graphics card (GlUploader); whatever would touch the copy there, or
    // the pixels it was made from, waits for it first.
    private TaskCompletionSource? sending;

    /// <summary>Makes a fully transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba, bool mipmaps = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format, Mipmaps) = (width, height, format, mipmaps);
    }

    internal Texture(int width, int height, byte[] rgba, bool mipmaps)
        : this(width, height, TextureFormat.Rgba, mipmaps) => pixels = rgba;

    internal Texture(int width, int height, byte[] rgba, bool mipmaps, bool pooled)
        : this(width, height, rgba, mipmaps) => pooledPixels = pooled;

    /// <summary>One white pixel: what a material without a texture draws with.</summary>
    public static Texture White => white is { Exists: true } ? white : white = Solid(Color.White, nameof(White));

    /// <summary>One transparent pixel.</summary>
    public static Texture Transparent => clear is { Exists: true } ? clear : clear = Solid(new Color(0f, 0f, 0f, 0f), nameof(Transparent));

    /// <summary>How many textures the graphics card holds now, drawn and not yet destroyed or collected.</summary>
    public static int OnGraphicsCard => GlTexture.Live;

    /// <summary>What the textures that <see cref="OnGraphicsCard"/> counts take there, by their sizes and formats.</summary>
    public static long BytesOnGraphicsCard => GlTexture.LiveBytes;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; }
    public bool Mipmaps { get; }

    /// <summary>The coarsest mipmap that is used; a change shows from the next drawn frame on.</summary>
    public int? LastMipmap { get; set; }

    public TextureWrap Wrap
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    public TextureFilter Filter
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }
    public Vector2 Size => new(Width, Height);
    public int BytesPerPixel => Format == TextureFormat.Rgba ? 4 : 1;

    /// <summary>The pixels in the texture's format.</summary>
    public virtual ReadOnlySpan<byte> RawData => Storage;

    /// <summary>The copy on the graphics card; another thread may set it once, as a send ahead ends (<see cref="Sent"/>).</summary>
    internal GlTexture? Uploaded
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    /// <summary>Counts the changes to what the texture looks like: its pixels, its size, and how it is sampled.</summary>
    internal int Version { get; private protected set; }

    /// <summary>The rows that differ from what the graphics card holds; the end is exclusive.</summary>
    internal (int Start, int End) ChangedRows { get; set; }

    private byte[] Storage => pixels ??= new byte[Width * Height * BytesPerPixel];

    public static Texture Solid(Color color, string name = "")
    {
        var texture = new Texture(1, 1) { Name = name };
        texture.SetPixel(0, 0, color);
        return texture;
    }

    /// <summary>Coordinates outside the texture read its nearest edge.</summary>
    public Color32 GetPixel(int x, int y)
    {
        var index = Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
        return Format == TextureFormat.Rgba ? MemoryMarshal.Cast<byte, Color32>(RawData)[index] : new(255, 255, 255, RawData[index]);
    }

    public Color32[] GetPixels()
    {
        var data = RawData;
        if (Format == TextureFormat.Rgba)
            return MemoryMarshal.Cast<byte, Color32>(data).ToArray();

        var colors = new Color32[data.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = new(255, 255, 255, data[i]);
        return colors;
    }

    public void SetPixel(int x, int y, Color32 color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color32> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        if (Format == TextureFormat.Rgba)
        {
            SetRawData(x, y, width, height, MemoryMarshal.AsBytes(colors));
            return;
        }

        var coverage = new byte[colors.Length];
        for (var i = 0; i < coverage.Length; i++)
            coverage[i] = colors[i].A;
        SetRawData(x, y, width, height, coverage);
    }

    public void SetRawData(ReadOnlySpan<byte> data) => SetRawData(0, 0, Width, Height, data);

    /// <summary>Replaces a block of pixels with tightly packed rows in the texture's format, bottom row first.</summary>
    public void SetRawData(int x, int y, int width, int height, ReadOnlySpan<byte> data)
    {
        if (this is RenderTexture)
            throw new InvalidOperationException($"The pixels of the render texture '{Name}' can only be drawn.");
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"A block of {width}x{height} at {x}, {y} does not fit a texture of {Width}x{Height}.");

        var rowBytes = width * BytesPerPixel;
        ArgumentOutOfRangeException.ThrowIfLessThan(data.Length, rowBytes * height);
        DropPreparedUpload();
        for (var row = 0; row < height; row++)
            data.Slice(row * rowBytes, rowBytes).CopyTo(Storage.AsSpan(((y + row) * Width + x) * BytesPerPixel));

        var (start, end) = ChangedRows;
        ChangedRows = start == end ? (y, y + height) : (Math.Min(start, y), Math.Max(end, y + height));
        Version++;
    }

    /// <summary>Changes the size and leaves the texture transparent.</summary>
    public virtual void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Unload();
        (Width, Height) = (width, height);
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(this);

    /// <summary>
    /// Makes the pixels ready for the graphics card here, on any thread, so that the first upload, on the main thread, only sends them.
    /// Nothing is kept if that upload has begun already.
    /// </summary>
    internal void PrepareUpload()
    {
        int changes;
        lock (preparation)
        {
            if (this is RenderTexture || uploadBegun)
                return;
            changes = pixelChanges;
        }
        var made = PreparedPixels.Make(this);
        lock (preparation)
        {
            if (!uploadBegun && changes == pixelChanges && prepared is null)
                (prepared, made) = (made, null);
        }
        made?.Dispose();
    }

    /// <summary>
    /// Makes the pixels ready as <see cref="PrepareUpload"/> does, then offers them to be sent to the graphics card from another
    /// thread, where the window's context has one (<see cref="Windowing.GlUploader"/>); otherwise the first draw sends them.
    /// </summary>
    internal void PrepareAndSendAhead()
    {
        PrepareUpload();
        bool ready;
        lock (preparation)
            ready = prepared is not null;
        if (ready)
            Windowing.GlUploader.Offer(this);
    }

    /// <summary>
    /// What <see cref="PrepareUpload"/> made of the pixels as they are, for the uploader to dispose; null if nothing was.
    /// </summary>
    internal PreparedPixels? TakePreparedUpload()
    {
        lock (preparation)
        {
            var taken = prepared;
            (prepared, uploadBegun) = (null, true);
            return taken;
        }
    }

    /// <summary>
    /// The prepared pixels for another thread to send, which must then call <see cref="Sent"/>; null if no upload is left to it, as
    /// when the texture was drawn, changed or destroyed first.
    /// </summary>
    internal PreparedPixels? TakeForSending()
    {
        lock (preparation)
        {
            if (uploadBegun || prepared is null)
                return null;
            var taken = prepared;
            (prepared, uploadBegun, sending) = (null, true, new());
            return taken;
        }
    }

    /// <summary>Ends a send that <see cref="TakeForSending"/> began; without a copy the first draw sends the pixels itself.</summary>
    internal void Sent(GlTexture? copy)
    {
        TaskCompletionSource? done;
        lock (preparation)
        {
            Uploaded = copy;
            (done, sending) = (sending, null);
        }
        done?.SetResult();
    }

    /// <summary>
    /// Keeps the pixels from being sent from another thread from now on, as the calling thread is about to send them itself, and
    /// waits for a send that has begun there.
    /// </summary>
    internal void ClaimUpload()
    {
        Task? begun;
        lock (preparation)
            (begun, uploadBegun) = (sending?.Task, true);
        begun?.Wait();
    }

    /// <summary>
    /// Forgets the pixels made ready ahead, before the pixels or the size change. A send that another thread has begun is waited for
    /// first, and the check and the drop are one step under the lock: a send that began between them would have put the old pixels
    /// on the graphics card after the change, and marked the change as sent.
    /// </summary>
    private void DropPreparedUpload()
    {
        PreparedPixels? dropped;
        while (true)
        {
            Task? begun;
            lock (preparation)
            {
                begun = sending?.Task;
                if (begun is null)
                {
                    (dropped, prepared, pixelChanges) = (prepared, null, pixelChanges + 1);
                    break;
                }
            }
            begun.Wait();
        }
        dropped?.Dispose();
    }

    protected override void Release() => Unload();

    private void Unload()
    {
        DropPreparedUpload();
        Uploaded?.Dispose();
        Uploaded = null;
        if (pooledPixels && pixels is not null)
            PixelBuffers.Return(pixels);
        pooledPixels = false;
        pixels = null;
        ChangedRows = default;
        Version++;
    }
}
