namespace jux.avatar;

/// <summary>
/// Lets the avatar page's figure take the height that a window taller than the design adds to its column: the figure grows by up to
/// <see cref="SpareHeightGrowth.MostGrowth"/>, half as fast as the column, and the column steps aside to the left by as much as the
/// medallion at the figure's right shoulder grows, so that the figure keeps clear of the choices beside it.
/// </summary>
/// <remarks>
/// It owns the figure's scale and its column's place sideways; the figure's <see cref="SpareHeight"/> keeps it in the middle of the
/// column's height.
/// </remarks>
public sealed class AvatarFigureGrowth : SpareHeightGrowth
{
    /// <summary>The figure takes half of the column's spare height.</summary>
    private const float FigureShare = 0.5f;

    /// <summary>The figure, which grows about its middle.</summary>
    [Authored]
    public Transform Figure = null!;

    /// <summary>How far the figure reaches right of its middle, medallion and all, at its built size.</summary>
    [Authored]
    public float RightReach;

    private float? builtX;

    protected override Transform Grown => Figure;

    protected override float ShareOfSpareHeight => FigureShare;

    protected override void OnGrown()
    {
        // Nothing else moves the column sideways, so until the figure first grows it stands where it was built.
        var x = builtX ??= Transform.LocalPosition.X;
        Transform.LocalPosition = Transform.LocalPosition with { X = x - Growth * RightReach };
    }
}
