namespace jux.render.renderers;

/// <summary>Sends the composition somewhere else than the lower layers want it.</summary>
public sealed class OverrideEndPointRootModule() : RenderRootModule(CoreExecutionLayers.Stretch)
{
    public GlobalTransform? Override { get; set; }

    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config) =>
        config.Transform = Override ?? config.Transform;
}

/// <summary>Plays the static path's motion from the start position.</summary>
public sealed class OffsetWithPathRootModule() : RenderRootModule(CoreExecutionLayers.Blend)
{
    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config) =>
        root.Transform.Position =
            root.InitialConfig.Transform.Position + root.Transform.TransformPoint(root.StaticPath!.Transform.LocalPosition);
}

/// <summary>Lets the animation show and hide the composition.</summary>
public sealed class ShowCardRootModule() : RenderRootModule(CoreExecutionLayers.ConfigureRenderer)
{
    [Authored]
    public bool Visible;

    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config) => config.Show = Visible;
}

/// <summary>Draws the composition where the root is.</summary>
public sealed class AttachCardRootModule() : RenderRootModule(CoreExecutionLayers.ConfigureRenderer)
{
    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config) =>
        config.Transform = new(root.Transform);
}

/// <summary>Takes an effect along with the root, at the effect's own size.</summary>
public sealed class UnscaledEffectRootModule() : RenderRootModule(CoreExecutionLayers.ConfigureRenderer)
{
    [Authored]
    public Transform UnscaledEffect = null!;

    public override void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config) =>
        (UnscaledEffect.Position, UnscaledEffect.Rotation) = (root.Transform.Position, root.Transform.Rotation);
}
