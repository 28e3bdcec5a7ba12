/*
 * Picks a row's background from its place among its siblings: index 0 gets textureTwo, index 1
 * textureOne, and so on.
 */
namespace fhw.core.ui.canvas;

/// <summary>Gives odd and even rows different backgrounds.</summary>
public sealed class AlternatingTexture : Behaviour
{
    [Authored]
    public CanvasImage image = null!;

    [Authored(Optional = true)]
    public Sprite? textureOne;

    [Authored(Optional = true)]
    public Sprite? textureTwo;

    /// <summary>
    /// Starts at 0, which no parent of this object can have, so the first frame sets the sprite.
    /// </summary>
    private int cachedChildCount;

    protected override void OnFrame()
    {
        if (Transform.Parent is { } parent && parent.ChildCount != cachedChildCount)
            (image.Sprite, cachedChildCount) = (Transform.SiblingIndex % 2 == 1 ? textureOne : textureTwo, parent.ChildCount);
    }
}
