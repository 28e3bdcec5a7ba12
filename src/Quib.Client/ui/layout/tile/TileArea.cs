/*
 * Holds the authored settings of a grid and copies them all into its TileLayout whenever
 * applyFieldsToLayout runs, so a value set on the layout directly lasts only until then.
 */
namespace fhw.core.layout;

/// <summary>Puts a <see cref="TileLayout"/> on an object. New settings reach it in the next frame.</summary>
public class TileArea : LayoutArea
{
    [Authored]
    public Vector2 Gap = new(0.01f, 0.01f);

    [Authored]
    public Border Border;

    /// <summary>
    /// One unit wide and, since 0 means unbounded, of any height: full rows wrap and new ones are
    /// added below.
    /// </summary>
    [Authored]
    public Vector2 MaxSize = new(1f, 0f);

    [Authored]
    public TileLayout.Modes Mode;

    [Authored]
    public Align2 Alignment = new(Align.Negative, Align.Positive);

    [Authored]
    public Direction2 LayoutDirection = new(Direction.Positive, Direction.Negative);

    public TileLayout Layout { get; } = new();

    protected override ILayout layout => Layout;

    protected override void applyFieldsToLayout()
    {
        (Layout.Gap, Layout.Border, Layout.MaxSize) = (Gap, Border, MaxSize);
        (Layout.Mode, Layout.Alignment, Layout.LayoutDirection) = (Mode, Alignment, LayoutDirection);
    }
}
