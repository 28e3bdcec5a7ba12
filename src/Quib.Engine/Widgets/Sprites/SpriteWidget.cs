/*
 * Draws the atlas sprite of the given name, or the material's whole picture when that is another
 * texture. BeforeDrawing gathers what the quads depend on into one tuple and, if it differs from
 * the stored one, stores it and marks the widget as changed. OnFill and Picture read only the
 * stored tuple, so quads and texture agree.
 */
using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Shows a sprite of an atlas, nine-sliced if it has a border. An unknown name shows nothing.</summary>
public class SpriteWidget : Widget
{
    [Authored(Optional = true)]
    public SpriteAtlas? Atlas;

    [Authored]
    public string SpriteName = "";

    [Authored]
    public float FillAmount = 1f;

    [Authored]
    public FillDirection FillDirection;

    private (Sprite? Sprite, Vector2 Size, float Amount, FillDirection Direction, Texture? Own) shown;

    public Sprite? Sprite => Atlas?.Find(SpriteName);

    protected override bool SnapsSize => true;

    protected override Texture? Picture => shown.Own ?? shown.Sprite?.Texture;

    public void UseNaturalSize()
    {
        if (Sprite is { } sprite)
            Size = sprite.Size;
    }

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        var wanted = (Sprite, Vector2.Abs(Size), FillAmount, FillDirection, Material?.MainTexture);
        if (wanted == shown)
            return;
        shown = wanted;
        MarkAsChanged();
    }

    protected override void OnFill(List<Vertex> quads)
    {
        var (sprite, size, amount, direction, own) = shown;
        // A material with a picture of its own shows all of that picture.
        if (own is not null && own != sprite?.Texture)
            sprite = new Sprite(own);
        if (sprite is null)
            return;

        SpriteGeometry.Add(quads, sprite, new Rect(0f, -size.Y, size.X, size.Y), amount, direction);
        // Dividing by the size turns the rect into a unit one hanging down from the origin: at a
        // size of 200 by 50, the corner (200, -50) becomes (1, -1).
        foreach (ref var corner in CollectionsMarshal.AsSpan(quads))
            corner.Position = new Vector3(corner.Position.X / size.X, corner.Position.Y / size.Y);
    }
}
