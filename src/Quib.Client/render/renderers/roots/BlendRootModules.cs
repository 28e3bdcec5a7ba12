namespace jux.render.renderers;

/// <summary>Pulls a root towards its start and end placements by two animated weights. What they leave of 1 stays with the animation.</summary>
public abstract class BlendRootModule() : RenderRootModule(CoreExecutionLayers.Blend)
{
    [Authored]
    public float StartBlend;

    [Authored]
    public float EndBlend;

    protected float blended => StartBlend + EndBlend;

    public sealed override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config)
    {
        if (blended is > 1f and var sum)
            (StartBlend, EndBlend) = (StartBlend / sum, EndBlend / sum);
        blend(root.Transform, root.InitialConfig.Transform, config.Transform);
    }

    protected abstract void blend(Transform root, GlobalTransform start, GlobalTransform end);
}

/// <summary>Blends the position.</summary>
public sealed class PositionBlendRootModule : BlendRootModule
{
    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end) =>
        root.Position = end.Position * EndBlend + start.Position * StartBlend + root.Position * (1f - blended);
}

/// <summary>Blends the rotation.</summary>
public sealed class RotationBlendRootModule : BlendRootModule
{
    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end)
    {
        if (blended > 0f)
            root.Rotation = Quaternion.Slerp(
                Quaternion.Slerp(start.Rotation, end.Rotation, EndBlend / blended),
                root.Rotation,
                1f - blended
            );
    }
}

/// <summary>Blends the scale.</summary>
public sealed class ScaleBlendRootModule : BlendRootModule
{
    protected override void blend(Transform root, GlobalTransform start, GlobalTransform end)
    {
        if (blended <= 0f)
            return;

        var scale = Vector3.Lerp(Vector3.Lerp(start.Scale, end.Scale, EndBlend / blended), root.WorldScale, 1f - blended);
        new GlobalTransform(root.Position, scale, root.Rotation).ApplyToTransform(root);
    }
}
