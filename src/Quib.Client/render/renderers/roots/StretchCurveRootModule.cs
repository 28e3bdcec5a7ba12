/*
 * Splits the authored position into progress along the flight, height above its straight line and
 * distance aside, then rebuilds these between the real start and end. RenderRoot copies the static
 * path's pose to the root before this runs, and later modules see the new position. The authored
 * start and the animator's transform are captured once, in the first late frame.
 */
namespace jux.render.renderers;

/// <summary>Lays the authored flight over the real way from start to end. The ground is the xz plane.</summary>
public sealed class StretchCurveRootModule() : RenderRootModule(CoreExecutionLayers.Stretch)
{
    /// <summary>At 1 the arc's height grows with the distance; at 0 it stays as authored.</summary>
    [Authored]
    public float StretchHeight = 1f;

    [Authored]
    public float StretchWidth = 1f;

    private Vector3 animationStartPoint;
    private Transform? animatorRoot;

    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config)
    {
        var start = root.InitialConfig.Transform;
        // Until the authored start is captured there is nothing to measure against, so the root is
        // held at its start.
        if (animatorRoot is null)
        {
            start.ApplyToTransform(root.Transform);
            return;
        }

        var authored = animatorRoot.TransformPoint(root.StaticPath!.AnimationEndPoint) - animationStartPoint;
        var authoredFlat = authored.WithY(0f);
        // A flight with no length over the ground has no direction to project on, and the
        // divisions below would be by zero.
        if (authoredFlat.Approximately(Vector3.Zero))
            return;

        var real = config.Transform.Position - start.Position;
        var realFlat = real.WithY(0f);
        var ratio = realFlat.Magnitude / authoredFlat.Magnitude;

        var flown = root.Transform.Position - animationStartPoint;
        var progress = Vector3.Dot(flown, authoredFlat) / authoredFlat.SqrMagnitude;
        // With an authored length of 4, a real one of 8 and level ends, a point 2 along and 1 up
        // has progress 0.5 and ratio 2: its height becomes 2 at StretchHeight 1, and stays 1 at 0.
        var height = (flown.Y - progress * authored.Y) * Scalar.Lerp(1f, ratio, StretchHeight);
        var aside = Vector3.Dot(flown, sideways(authoredFlat)) * Scalar.Lerp(1f, ratio, StretchWidth);
        root.Transform.Position = start.Position + real * progress + sideways(realFlat) * aside + Vector3.Up * height;
    }

    protected override void OnLateFrame()
    {
        if (animatorRoot is not null)
            return;

        animationStartPoint = this.GetComponentOnAncestorOrThrow<RenderRoot>().StaticPath!.Transform.Position;
        animatorRoot = this.GetComponentOnAncestorOrThrow<RenderAnimator>().Transform;
    }

    private static Vector3 sideways(Vector3 direction) => Vector3.Cross(direction, Vector3.Up).Normalized;
}
