namespace jux.render.animation;

/// <summary>Shows one cell of a sprite sheet, chosen by an animated index. Cells are counted as one reads, from the top left.</summary>
public class SpriteAnimation : Behaviour
{
    [Authored]
    public int ColCount;

    [Authored]
    public int RowCount;

    [Authored]
    public int StartingCol;

    [Authored]
    public int StartingRow;

    [Authored]
    public float AnimationIndex;

    private int? lastAnimationIndex;
    private Material? mat;

    protected override void OnCreate() => updateAnimation();

    protected override void OnFrame() => updateAnimation();

    protected override void OnDestroyed() => mat?.Destroy();

    private void updateAnimation()
    {
        var index = Scalar.FloorToInt(AnimationIndex);
        if (index == lastAnimationIndex)
            return;

        lastAnimationIndex = index;
        var columns = Math.Max(ColCount, 1);
        var cell = new Vector2(1f / columns, 1f / Math.Max(RowCount, 1));
        mat ??= GetComponent<MaterialRenderer>()?.Material;
        mat?.Tiling = cell;
        mat?.Offset = new(cell.X * (StartingCol + index % columns), 1f - cell.Y * (1 + StartingRow + index / columns));
    }
}
