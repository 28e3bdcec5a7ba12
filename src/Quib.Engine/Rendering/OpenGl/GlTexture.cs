using System.Buffers;
using Silk.NET.OpenGL;

namespace Quib.Engine.Rendering;

/// <summary>A texture's copy on the graphics card, with a frame buffer if it is drawn into.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    // Minified pictures lean towards the sharper mipmap: small print on cards blurs otherwise.
    private const float MipmapBias = -0.5f;

    private static int live;
    private static long liveBytes;

    private readonly GL gl;
    private readonly Names names;
    private (TextureWrap, TextureFilter)? sampling;
    private bool filled;

    // The coarsest mipmap that the texture's parameters let be sampled, as last set, and how many levels below the first hold pixels.
    private int? lastSampled;
    private int levelsHeld;

    public GlTexture(GlDevice device, Texture texture)
        : this(device, texture, device.Gl) { }

    /// <param name="sender">The functions of the calling thread's context, which shares its objects with the device's.</param>
    private GlTexture(GlDevice device, Texture texture, GL sender)
    {
        (Device, gl) = (device, device.Gl);
        names = new(gl) { Texture = sender.GenTexture(), Bytes = Footprint(texture) };
        Interlocked.Increment(ref live);
        Interlocked.Add(ref liveBytes, names.Bytes);
        sender.BindTexture(TextureTarget.Texture2D, names.Texture);
        var alphaOnly = texture.Format == TextureFormat.Alpha;
        var format = alphaOnly ? InternalFormat.R8 : InternalFormat.Rgba8;
        sender.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            Layout(texture),
            PixelType.UnsignedByte,
            null
        );
        if (alphaOnly)
            sender.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureSwizzleRgba,
                [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red]
            );
        if (texture.Mipmaps)
            sender.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, MipmapBias);
        if (texture.LastMipmap is { } level)
            sender.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, level);
        lastSampled = texture.LastMipmap;
    }

    // A texture that nobody destroyed gives its memory back once it is collected.
    ~GlTexture() => Device.Discard(names);

    /// <summary>How many textures the graphics card holds now: made and not yet deleted.</summary>
    public static int Live => Volatile.Read(ref live);

    /// <summary>What the textures that <see cref="Live"/> counts take on the graphics card, by their sizes and formats.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    public GlDevice Device { get; }

    public void Dispose()
    {
        Device.Discard(names);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Sends a whole texture's prepared pixels from a thread whose current context shares its objects with the device's, and waits
    /// until the driver holds them, so that the device's thread can draw with the copy as soon as it is handed over.
    /// </summary>
    public static GlTexture SendAhead(GlDevice device, GL sender, Texture texture, PreparedPixels prepared)
    {
        var copy = new GlTexture(device, texture, sender);
        copy.Send(sender, texture, prepared.First, 0, texture.Height, prepared.Levels);
        sender.Finish();
        return copy;
    }

    /// <summary>Binds the texture to the active unit and sends what has changed.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, names.Texture);
        if (sampling != (texture.Wrap, texture.Filter))
            SetSampling(texture);
        if (texture is RenderTexture)
            return;

        var (start, end) = filled ? texture.ChangedRows : (0, texture.Height);
        if (start < end)
            Upload(texture, start, end);
        if (texture.Mipmaps && lastSampled != texture.LastMipmap)
            LimitMipmaps(texture);
    }

    /// <summary>The frame buffer that draws into the texture; its depth buffer is added when first needed.</summary>
    public uint FrameBuffer(RenderTexture texture, bool withDepth)
    {
        if (names.FrameBuffer == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, names.FrameBuffer = gl.GenFramebuffer());
            if (texture.Samples > 1)
                names.Samples = AttachBuffer(texture, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            else
                gl.FramebufferTexture2D(
                    FramebufferTarget.Framebuffer,
                    FramebufferAttachment.ColorAttachment0,
                    TextureTarget.Texture2D,
                    names.Texture,
                    0
                );
            texture.PendingClear ??= Maths.Color.Clear;
        }

        if (withDepth && names.Depth == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, names.FrameBuffer);
            names.Depth = AttachBuffer(texture, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        }
        return names.FrameBuffer;
    }

    // The first level's pixels, a third more for the smaller levels of a mipmapped texture (each a quarter of the one above), and the
    // buffer of a texture drawn into with several samples for each pixel.
    private static long Footprint(Texture texture)
    {
        var first = (long)texture.Width * texture.Height * texture.BytesPerPixel;
        var levels = texture.Mipmaps ? first / 3 : 0;
        var samples = texture is RenderTexture { Samples: > 1 } drawn ? first * drawn.Samples : 0;
        return first + levels + samples;
    }

    private static PixelFormat Layout(Texture texture) => texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;

    private uint AttachBuffer(RenderTexture texture, InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        var samples = texture.Samples > 1 ? (uint)texture.Samples : 0;
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)texture.Width, (uint)texture.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Samples no level coarser than the texture asks for, nor one that holds no pixels.</summary>
    private void LimitMipmaps(Texture texture)
    {
        lastSampled = texture.LastMipmap;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, Math.Min(lastSampled ?? levelsHeld, levelsHeld));
    }

    private void SetSampling(Texture texture)
    {
        sampling = (texture.Wrap, texture.Filter);
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var filter = texture.Filter == TextureFilter.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var mipmapFilter = Device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)(texture.Mipmaps ? mipmapFilter : filter));
    }

    private void Upload(Texture texture, int start, int end)
    {
        var whole = start == 0 && end == texture.Height;
        using var prepared = texture.TakePreparedUpload();
        if (whole && prepared is not null)
        {
            Send(gl, texture, prepared.First, 0, end, prepared.Levels);
            return;
        }

        var rowBytes = texture.Width * texture.BytesPerPixel;
        var rows = texture.RawData[(start * rowBytes)..(end * rowBytes)];
        var scratch = ArrayPool<byte>.Shared.Rent(rows.Length);
        rows.CopyTo(scratch);
        if (texture.Format == TextureFormat.Rgba)
            Premultiplied.Apply(scratch.AsSpan(0, rows.Length));
        Send(gl, texture, scratch, start, end, levels: null);
        ArrayPool<byte>.Shared.Return(scratch);
    }

    /// <summary>Sends premultiplied rows, and the smaller levels if they are made here; those made ahead are given.</summary>
    private void Send(
        GL sender,
        Texture texture,
        byte[] scratch,
        int start,
        int end,
        IReadOnlyList<(byte[] Pixels, int Width, int Height)>? levels
    )
    {
        fixed (byte* data = scratch)
            sender.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                0,
                start,
                (uint)texture.Width,
                (uint)(end - start),
                Layout(texture),
                PixelType.UnsignedByte,
                data
            );
        if (texture.Mipmaps && Device.IsSoftware && start == 0 && end == texture.Height)
            levelsHeld = UploadLevels(sender, texture, scratch, levels);
        else if (texture.Mipmaps)
        {
            sender.GenerateMipmap(TextureTarget.Texture2D);
            levelsHeld = Mipmaps.Below(texture.Width, texture.Height, lastSampled);
        }
        (texture.ChangedRows, filled) = (default, true);
    }

    // A software rasterizer makes mipmaps by drawing each level, which waits for the draws queued before it and costs most the first
    // time: at the start, the sign-in's background and the interface's atlas took 0.21 s so. Averaged here, they take 0.06 s.
    // Levels made ahead are the caller's to give back. Gives the number of levels sent.
    private static int UploadLevels(GL sender, Texture texture, byte[] first, IReadOnlyList<(byte[] Pixels, int Width, int Height)>? made)
    {
        var format = texture.Format == TextureFormat.Alpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        var (width, height, channels) = (texture.Width, texture.Height, texture.BytesPerPixel);
        var source = first;
        var levels = Mipmaps.Below(width, height, texture.LastMipmap);
        for (var level = 1; level <= levels; level++)
        {
            byte[] target;
            if (made is not null)
                (target, width, height) = made[level - 1];
            else
            {
                target = ArrayPool<byte>.Shared.Rent(Math.Max(1, width / 2) * Math.Max(1, height / 2) * channels);
                (width, height) = Mipmaps.Halve(source, width, height, channels, target);
            }
            fixed (byte* data = target)
                sender.TexImage2D(
                    TextureTarget.Texture2D,
                    level,
                    format,
                    (uint)width,
                    (uint)height,
                    0,
                    Layout(texture),
                    PixelType.UnsignedByte,
                    data
                );
            if (made is null && source != first)
                ArrayPool<byte>.Shared.Return(source);
            source = target;
        }
        if (made is null && source != first)
            ArrayPool<byte>.Shared.Return(source);
        return levels;
    }

    /// <summary>The card's objects, kept apart so that they can be deleted later on the main thread.</summary>
    internal sealed class Names(GL gl)
    {
        private bool deleted;

        public uint Texture { get; init; }

        /// <summary>What the texture's pixels take on the card, as <see cref="Footprint"/> tells it.</summary>
        public long Bytes { get; init; }
        public uint FrameBuffer { get; set; }
        public uint Samples { get; set; }
        public uint Depth { get; set; }

        public void Delete()
        {
            if (deleted)
                return;
            deleted = true;
            Interlocked.Decrement(ref live);
            Interlocked.Add(ref liveBytes, -Bytes);
            gl.DeleteFramebuffer(FrameBuffer);
            gl.DeleteRenderbuffer(Samples);
            gl.DeleteRenderbuffer(Depth);
            gl.DeleteTexture(Texture);
        }
    }
}
