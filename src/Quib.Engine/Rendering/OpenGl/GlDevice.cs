/*
 * Turns recorded passes and batches into OpenGL calls. A list is first sent whole by Load, then
 * Draw plays its passes one at a time out of those shared buffers, so a list must be loaded before
 * its passes are drawn. Textures and frame buffers are looked up on first use through Resident and
 * FrameBuffer, which also carries out a target's waiting clear. The constructor sets state that
 * the later calls build on, such as the bound buffers, the vertex layout and the blend function.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Platform;
using Silk.NET.OpenGL;

namespace Quib.Engine.Rendering;

/// <summary>Plays draw lists on the current OpenGL context. Wherever it takes a target, none means the window.</summary>
internal sealed unsafe class GlDevice
{
    /// <summary>
    /// Matched as case-sensitive parts of the renderer's name, so words before or after them do not
    /// matter.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    // Only some drivers tell the size of their memory, each through an extension of its own.
    private const string MemoryInfoExtension = "GL_NVX_gpu_memory_info";
    /// <summary>
    /// Asked for only when the extension is present; the answer is in kilobytes, so 8388608 is
    /// reported as 8192 megabytes.
    /// </summary>
    private const GLEnum DedicatedMemoryKilobytes = (GLEnum)0x9047;
    private const int KilobytesPerMegabyte = 1024;

    private readonly GlPrograms programs;
    /// <summary>
    /// Deleting needs a current context, which a discarding thread may lack, so names wait here
    /// until the next Load.
    /// </summary>
    private readonly ConcurrentQueue<GlTexture.Names> discarded = new();

    public GlDevice(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(Name.Contains);
        programs = new(gl, indexesSamplers: Name.Contains("llvmpipe") && gl.IsExtensionPresent(GlPrograms.IndexingExtension));
        MostSamples = gl.GetInteger(GLEnum.MaxSamples);
        Device.ReportGraphicsMemory(
            gl.IsExtensionPresent(MemoryInfoExtension) ? gl.GetInteger(DedicatedMemoryKilobytes) / KilobytesPerMegabyte : 0
        );
        // These stay bound: the attribute pointers below take the array buffer bound at that
        // moment, and Load fills both buffers without binding them again.
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(ProjectedVertex.Position), 4, VertexAttribPointerType.Float);
        Describe(1, nameof(ProjectedVertex.Uv), 2, VertexAttribPointerType.Float);
        // Normalized, so a byte of 255 reaches the shader as 1; the style bytes below arrive as
        // plain numbers, 3 as 3.
        Describe(2, nameof(ProjectedVertex.Color), 4, VertexAttribPointerType.UnsignedByte, normalized: true);
        Describe(3, nameof(ProjectedVertex.Style), 4, VertexAttribPointerType.UnsignedByte);
        // Rows of pixels are read without padding. With OpenGL's default of 4, a row of 5 one-byte
        // pixels would be taken to fill 8 bytes.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Expects colours already multiplied by their alpha. A pixel with colour but an alpha of 0
        // is simply added to what lies behind.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // At equal depth the later draw wins, so flat layers still cover each other in order.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.Blend);
    }

    public GL Gl { get; }
    public string Name { get; }
    public bool IsSoftware { get; }
    public int MostSamples { get; }

    /// <summary>Safe on any thread.</summary>
    public void Discard(GlTexture.Names names) => discarded.Enqueue(names);

    /// <summary>Sends a list's geometry, which its passes then draw from.</summary>
    public void Load(DrawList list)
    {
        while (discarded.TryDequeue(out var names))
            names.Delete();
        // Replaces the previous list's geometry, so only the list loaded last can be drawn.
        Gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws a pass of the loaded list, or only the part of it within an area of the target.</summary>
    public void Draw(in Pass pass, ReadOnlySpan<Batch> batches, RenderTexture? target, PixelArea? within = null)
    {
        // Waiting clears of the textures to be sampled run first, since they bind other frame
        // buffers and must not be cut by this pass's scissor.
        foreach (ref readonly var batch in batches)
        {
            for (var slot = 0; slot < batch.TextureCount; slot++)
            {
                if (batch.Textures[slot] is RenderTexture shown)
                    FrameBuffer(shown);
            }
        }

        var (x, y, width, height) = Pixels(pass.Viewport);
        var cut = new PixelArea(x, y, x + width, y + height);
        // A viewport from 0 to 100 and an area from 60 to 160 leave 60 to 100.
        if (within is { } area)
            cut = cut.Intersect(area);
        if (cut.IsEmpty)
            return;

        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer(target, pass.NeedsDepth));
        // The viewport stays whole even for a partial draw, so that geometry lands on the same
        // pixels; only the scissor narrows.
        Gl.Viewport(x, y, (uint)width, (uint)height);
        Gl.Scissor(cut.XMin, cut.YMin, (uint)cut.Width, (uint)cut.Height);
        // A clear ignores the viewport, so the scissor confines it. Afterwards the scissor is
        // needed only for a partial draw.
        Switch(EnableCap.ScissorTest, true);
        Clear(pass.ClearColor, pass.NeedsDepth);
        Switch(EnableCap.ScissorTest, within is not null);
        Switch(EnableCap.DepthTest, pass.NeedsDepth);
        target?.Invalidate();

        foreach (ref readonly var batch in batches)
        {
            Prepare(batch);
            // The offset is in bytes: a first index of 6 starts at byte 24.
            Gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)batch.IndexCount,
                DrawElementsType.UnsignedInt,
                (void*)(batch.FirstIndex * sizeof(int))
            );
        }
        // Left on, it would also cut later copies and waiting clears.
        Switch(EnableCap.ScissorTest, false);
    }

    /// <summary>Copies a rectangle of one target to the lower left of another.</summary>
    public void Copy(RenderTexture? from, Rect area, RenderTexture? to)
    {
        // Both are looked up before either is bound, as a lookup may change the binding.
        var (source, destination) = (FrameBuffer(from), FrameBuffer(to));
        var (x, y, width, height) = Pixels(area);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        Gl.BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        to?.Invalidate();
    }

    /// <summary>
    /// Takes four bytes per pixel, bottom row first, and divides the alpha back out of the colours.
    /// </summary>
    public void Read(RenderTexture texture, Span<byte> rgba)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer(texture));
        Gl.ReadPixels(0, 0, (uint)texture.Width, (uint)texture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        Premultiplied.Undo(rgba);
    }

    /// <summary>Some systems show nothing unless the window is the target when its buffers are swapped.</summary>
    public void BindWindow() => Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

    /// <summary>Waits until all that was sent has been drawn.</summary>
    public void Finish() => Gl.Finish();

    /// <summary>
    /// Fractions are cut off, not rounded: 10.7 becomes 10.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Pixels(Rect area) => ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    private void Describe(uint location, string member, int count, VertexAttribPointerType type, bool normalized = false)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(
            location,
            count,
            type,
            normalized,
            (uint)sizeof(ProjectedVertex),
            (void*)Marshal.OffsetOf<ProjectedVertex>(member)
        );
    }

    private void Prepare(in Batch batch)
    {
        programs.Use(batch);
        // Other batches are still tested against the depth but leave it unchanged, so they hide
        // nothing drawn after them.
        Gl.DepthMask(batch.Opaque);
        for (var slot = 0; slot < batch.TextureCount; slot++)
        {
            Gl.ActiveTexture(TextureUnit.Texture0 + slot);
            Resident(batch.Textures[slot]).Bind(batch.Textures[slot]);
        }
    }

    private GlTexture Resident(Texture texture)
    {
        if (texture.Uploaded is { } uploaded && uploaded.Device == this)
            return uploaded;
        // Another thread may be sending it, through a context that shares this one's objects.
        texture.ClaimUpload();
        // Looked at again after the claim, as another thread may have finished the upload since
        // the first look.
        return texture.Uploaded?.Device == this ? texture.Uploaded : texture.Uploaded = new(this, texture);
    }

    /// <summary>A target's frame buffer, after any clear that waited for it. May change which frame buffer is bound.</summary>
    private uint FrameBuffer(RenderTexture? target, bool withDepth = false)
    {
        if (target is null)
            return 0;

        var frameBuffer = Resident(target).FrameBuffer(target, withDepth);
        // Runs once, then is forgotten. It covers the whole target because Draw switches the
        // scissor on only after this lookup.
        if (target.PendingClear is { } color)
        {
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
            Clear(color, depth: false);
            target.PendingClear = null;
        }
        return frameBuffer;
    }

    private void Clear(Color? color, bool depth)
    {
        if (color is { } fill)
        {
            // Multiplied by alpha to suit the blending: white at half opacity clears to 0.5 in all
            // four channels.
            Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
            Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        if (depth)
        {
            // A depth clear does nothing while depth writes are off, as the last batch may have
            // left them.
            Gl.DepthMask(true);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
        }
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }
}
