using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>A texture that cameras draw into. Reading its pixels fetches them from the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private byte[]? readBack;

    /// <summary>Transparent black where there is no graphics card to draw with.</summary>
    public override ReadOnlySpan<byte> RawData
    {
        get
        {
            Graphics.CatchUp(this);
            return readBack ??= Graphics.Read(this);
        }
    }

    /// <summary>Samples for each pixel, to smooth the edges of meshes; 1 is none.</summary>
    internal int Samples { get; init; } = 1;

    /// <summary>A colour to fill the texture with before it is next used.</summary>
    internal Color? PendingClear { get; set; }

    public void Clear(Color color = default)
    {
        PendingClear = color;
        Invalidate();
    }

    /// <summary>Makes the texture transparent and frees its memory. It stays usable.</summary>
    public void Discard() => Resize(Width, Height);

    public override void Resize(int width, int height)
    {
        base.Resize(width, height);
        Invalidate();
    }

    /// <summary>Copies the present pixels into an ordinary texture.</summary>
    public Texture Snapshot() => new(Width, Height, RawData.ToArray(), mipmaps: false) { Name = Name };

    /// <summary>Called whenever the texture is drawn into or cleared.</summary>
    internal void Invalidate()
    {
        readBack = null;
        Version++;
    }
}
