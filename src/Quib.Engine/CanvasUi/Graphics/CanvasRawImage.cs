/*
 * Fills the graphic's rectangle with a single quad that maps the Uv part of the texture, or adds
 * none without a texture.
 */
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>Shows part of a texture, or nothing without one.</summary>
public class CanvasRawImage : Graphic
{
    [Authored(Optional = true)]
    public Texture? Texture;

    [Authored]
    public Rect Uv = Rect.Unit;

    /// <summary>
    /// The Uv of the kept quad, or null for no quad; swapping one texture for another needs no
    /// refill, as Submit passes Picture separately.
    /// </summary>
    private Rect? shownUv;

    protected override Texture? Picture => Texture.OrNull();

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        Rect? wanted = Picture is null ? null : Uv;
        if (wanted == shownUv)
            return;
        shownUv = wanted;
        MarkAsChanged();
    }

    protected override void OnFill(List<Vertex> quads, Rect area)
    {
        if (shownUv is { } uv)
            SpriteGeometry.AddQuad(quads, area, uv, Color32.White);
    }
}
