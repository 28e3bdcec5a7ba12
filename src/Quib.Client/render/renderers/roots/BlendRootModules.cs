namespace jux.render.renderers;

/// <summary>
/// Pulls a root towards its start and end placements by two animated weights. What they leave of 1 stays with the animation; weights
/// that add up to more than 1 are scaled down to 1 where they are stored.
/// </summary>
public abstract class BlendRootModule() : RenderRootModule(CoreExecutionLayers.Blend)
{
    /// <summary>The weight of the start placement, in the field that the animation drives.</summary>
    protected abstract ref float startBlend { get; }

    protected abstract ref float endBlend { get; }

    protected float blended => startBlend + endBlend;

    public sealed override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config)
    {
        if (blended is > 1f and var sum)
            (startBlend, endBlend) = (startBlend / sum, endBlend / sum);
        blend(root.Transform, root.InitialConfig.Transform, config.Transform);
    }

    protected abstract void blend(Transform root, GlobalTransform start, GlobalTransform end);
}

/// <summary>Blends the position. Unlike the others it runs with no weight at all, which leaves the position as animated.</summary>
public sealed class PositionBlendRootModule : BlendRootModule
{
    [Authored]
    public float positionStartBlend;

    [Authored]
    public float positionEndBlend;

    protected override ref float startBlend => ref positionStartBlend;

    protected override ref float endBlend => ref positionEndBlend;

    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end) =>
        root.Position = end.Position * positionEndBlend + start.Position * positionStartBlend + root.Position * (1f - blended);
}

/// <summary>Blends the rotation.</summary>
public sealed class RotationBlendRootModule : BlendRootModule
{
    [Authored]
    public float rotationStartBlend;

    [Authored]
    public float rotationEndBlend;

    protected override ref float startBlend => ref rotationStartBlend;

    protected override ref float endBlend => ref rotationEndBlend;

    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end)
    {
        if (blended > 0f)
            root.Rotation = Quaternion.Slerp(
                Quaternion.Slerp(start.Rotation, end.Rotation, rotationEndBlend / blended),
                root.Rotation,
                1f - blended
            );
    }
}

/// <summary>Blends the scale.</summary>
public sealed class ScaleBlendRootModule : BlendRootModule
{
    [Authored]
    public float scaleStartBlend;

    [Authored]
    public float scaleEndBlend;

    protected override ref float startBlend => ref scaleStartBlend;

    protected override ref float endBlend => ref scaleEndBlend;

    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end)
    {
        if (blended <= 0f)
            return;

        var scale = Vector3.Lerp(Vector3.Lerp(start.Scale, end.Scale, scaleEndBlend / blended), root.WorldScale, 1f - blended);
        new GlobalTransform(root.Position, scale, root.Rotation).ApplyToTransform(root);
    }
}
