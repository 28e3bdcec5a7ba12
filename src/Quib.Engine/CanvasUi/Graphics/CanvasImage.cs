using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>Shows a sprite, nine-sliced if it has a border, or without one a block of its colour.</summary>
public class CanvasImage : Graphic, ILayoutSize
{
    private Sprite? sprite;

    /// <summary>A sprite of another size lays the canvases out again, as a layout may take the size the sprite asks for.</summary>
    [Authored(Optional = true)]
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            var asked = (PreferredSize(0), PreferredSize(1));
            sprite = value;
            if (IsActiveAndEnabled && asked != (PreferredSize(0), PreferredSize(1)))
                CanvasLayout.MarkDirty();
        }
    }

    [Authored]
    public float FillAmount = 1f;

    [Authored]
    public FillDirection FillDirection;

    private (Sprite? Sprite, float Amount, FillDirection Direction) shown;

    /// <summary>Shown in place of the sprite; this is how a control shows its state.</summary>
    [NotCopied]
    public Sprite? StateSprite { get; set; }

    protected override Texture? Picture => shown.Sprite?.Texture;

    public float PreferredSize(int axis) => Sprite is { } sprite && sprite.Border == default ? sprite.Size[axis] : ILayoutSize.NoOpinion;

    protected override void BeforeDrawing(float pixelsPerUnit)
    {
        var wanted = (StateSprite ?? Sprite, FillAmount, FillDirection);
        if (wanted == shown)
            return;
        shown = wanted;
        MarkAsChanged();
    }

    protected override void OnFill(List<Vertex> quads, Rect area) =>
        SpriteGeometry.Add(quads, shown.Sprite ?? new Sprite(Texture.White), area, FillAmount, FillDirection);
}
