namespace jux.avatar;

/// <summary>
/// Lets the avatar page's figure take the height that a window taller than the design adds to its column: the figure grows by up to
/// <see cref="MostGrowth"/>, half as fast as the column, and the column steps aside to the left by as much as the medallion at the
/// figure's right shoulder grows, so that the figure keeps clear of the choices beside it.
/// </summary>
/// <remarks>
/// It owns the figure's scale and its column's place sideways; the figure's <see cref="SpareHeight"/> keeps it in the middle of the
/// column's height.
/// </remarks>
public sealed class AvatarFigureGrowth : Behaviour
{
    /// <summary>The figure, which grows about its middle.</summary>
    [Authored]
    public Transform Figure = null!;

    /// <summary>How far the figure reaches right of its middle, medallion and all, at its built size.</summary>
    [Authored]
    public float RightReach;

    /// <summary>The largest share by which the figure grows.</summary>
    [Authored]
    public float MostGrowth;

    private WidgetRoot? root;
    private (float X, Vector3 Scale, float Height)? built;

    public AvatarFigureGrowth() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The share by which the figure has grown.</summary>
    public float Growth { get; private set; }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    protected override void OnParentChanged() => root = null;

    private void Apply()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;
        var (x, scale, height) = built ??= (Transform.LocalPosition.X, Figure.LocalScale, Ui.SizeOf(Figure.SceneObject).Y);
        var growth = height <= 0f ? 0f : MathF.Min(MostGrowth, SpareHeight.Of(root) / 2f / height);
        if (growth == Growth)
            return;
        Growth = growth;
        Figure.LocalScale = scale * (1f + growth);
        Transform.LocalPosition = Transform.LocalPosition with { X = x - growth * RightReach };
    }
}
