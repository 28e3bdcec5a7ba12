namespace jux.playmat;

/// <summary>
/// Draws the summary of a finished game larger in a window taller than the design's shape, as 4:3 and 16:10 are, where the dialog
/// built for the design's height would stand in a band with bare room above and below: it grows with the window's height, as far as
/// its width still leaves a margin at either side. A window of the design's shape or wider shows it as built.
/// </summary>
public sealed class SummaryGrowth : Behaviour
{
    /// <summary>The dialog's width and height as built, in the interface's units.</summary>
    [Authored]
    public Vector2 Built;

    /// <summary>The least room left beside and above and below the grown dialog, in the interface's units.</summary>
    [Authored]
    public float Margin;

    public SummaryGrowth() => LateFrameOrder = WidgetOrder.Placement - 1;

    private Vector3 builtScale;

    /// <summary>How much larger than built the dialog stands now.</summary>
    public float Growth { get; private set; } = 1f;

    protected override void OnCreate() => builtScale = Transform.LocalScale;

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root || Built.X <= 0f || Built.Y <= 0f)
            return;
        var area = root.Area.Size;
        var byHeight = area.Y / root.DesignSize.Y;
        var byRoom = MathF.Min((area.X - 2f * Margin) / Built.X, (area.Y - 2f * Margin) / Built.Y);
        var growth = MathF.Max(1f, MathF.Min(byHeight, byRoom));
        if (growth == Growth)
            return;
        Growth = growth;
        Transform.LocalScale = new Vector3(builtScale.X * growth, builtScale.Y * growth, builtScale.Z);
    }
}
