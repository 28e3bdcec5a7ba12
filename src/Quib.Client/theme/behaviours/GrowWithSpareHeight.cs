namespace jux.theme;

/// <summary>
/// Lets a picture of a body kept under the header grow into the height that a window taller than the design adds, about its middle:
/// by <see cref="Share"/> of that height, as a share of its own, and by no more than <see cref="MostGrowth"/>, so that it keeps within
/// the width that it was built for. A window of the design's shape, or a wider one, leaves it as built.
/// </summary>
/// <remarks>It owns the piece's scale; a <see cref="SpareHeight"/> of the piece's own keeps it where it should stand up and down.</remarks>
public sealed class GrowWithSpareHeight : Behaviour
{
    /// <summary>The share of the spare height that the piece takes by growing.</summary>
    [Authored]
    public float Share = 1f;

    /// <summary>The largest share by which the piece grows.</summary>
    [Authored]
    public float MostGrowth;

    private WidgetRoot? root;
    private (Vector3 Scale, float Height)? built;

    public GrowWithSpareHeight() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The share by which the piece has grown.</summary>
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
        var (scale, height) = built ??= (Transform.LocalScale, Ui.SizeOf(SceneObject).Y);
        var growth = height <= 0f ? 0f : MathF.Min(MostGrowth, SpareHeight.Of(root) * Share / height);
        if (growth == Growth)
            return;
        Growth = growth;
        Transform.LocalScale = scale * (1f + growth);
    }
}
