namespace jux.render.renderers;

/// <summary>One step from a root's animated pose to the placement that is rendered.</summary>
public abstract class RenderRootModule(int executionOrder) : Behaviour, IComparable<RenderRootModule>
{
    [Authored]
    public int ExecutionOrder = executionOrder;

    public int CompareTo(RenderRootModule? other) => ExecutionOrder.CompareTo(other?.ExecutionOrder);

    /// <param name="config">Arrives as the lower layers left it, which is where the animation is to end.</param>
    public abstract void UpdateCard(RenderRoot root, DataComposition card, VisibilityConfiguration config);
}

/// <summary>The usual orders of a root's modules.</summary>
public static class CoreExecutionLayers
{
    public const int RawTransform = 0;
    public const int Stretch = 64;
    public const int Blend = 128;
    public const int ConfigureRenderer = 192;
}
