namespace jux.theme;

/// <summary>
/// Lets a piece kept under the header grow about its middle into the height that a window taller than the design adds: by
/// <see cref="ShareOfSpareHeight"/> of that height, as a share of the piece's own, and by no more than <see cref="MostGrowth"/>. A
/// window of the design's shape, or a wider one, leaves it as built.
/// </summary>
/// <remarks>It owns the piece's scale; a <see cref="SpareHeight"/> of the piece's own keeps it where it should stand up and down.</remarks>
public abstract class SpareHeightGrowth : Behaviour
{
    /// <summary>The largest share by which the piece grows.</summary>
    [Authored]
    public float MostGrowth;

    private WidgetRoot? root;
    private (Vector3 Scale, float Height)? built;

    protected SpareHeightGrowth() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The share by which the piece has grown.</summary>
    public float Growth { get; private set; }

    /// <summary>The piece that grows.</summary>
    protected abstract Transform Grown { get; }

    /// <summary>The share of the spare height that the piece takes by growing.</summary>
    protected abstract float ShareOfSpareHeight { get; }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    protected override void OnParentChanged() => root = null;

    /// <summary>Follows a change of <see cref="Growth"/>, once the piece has its new scale.</summary>
    protected virtual void OnGrown() { }

    private void Apply()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;
        var (scale, height) = built ??= (Grown.LocalScale, Ui.SizeOf(Grown.SceneObject).Y);
        var growth = height <= 0f ? 0f : MathF.Min(MostGrowth, SpareHeight.Of(root) * ShareOfSpareHeight / height);
        if (growth == Growth)
            return;
        Growth = growth;
        Grown.LocalScale = scale * (1f + growth);
        OnGrown();
    }
}
