/*
 * Draws a texture on one unit quad, cut to Uv. BeforeDrawing records the Uv to show, or null when
 * no picture exists, and OnFill fills from that record.
 */
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Shows a texture, or else its material's. With neither it shows nothing.</summary>
public class TextureWidget : Widget
{
    [Authored(Optional = true)]
    public Texture? Texture;

    [Authored]
    public Rect Uv = Rect.Unit;

    private Rect? shownUv;

    protected override bool SnapsSize => true;

    protected override Texture? Picture => Texture ?? Material?.MainTexture;

    public void UseNaturalSize()
    {
        // A 256 by 128 picture with a Uv size of (0.5, 1) gives 128 by 128.
        if (Picture is { } picture)
            Size = Vector2.Scale(picture.Size, Uv.Size);
    }

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        // Swapping one existing texture for another leaves this value alone, so that by itself
        // marks nothing as changed.
        Rect? wanted = Picture is { Exists: true } ? Uv : null;
        if (wanted == shownUv)
            return;
        shownUv = wanted;
        MarkAsChanged();
    }

    protected override void OnFill(List<Vertex> quads)
    {
        if (shownUv is { } uv)
            SpriteGeometry.AddQuad(quads, new Rect(0f, -1f, 1f, 1f), uv, Color32.White);
    }
}
