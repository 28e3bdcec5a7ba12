namespace jux.render.renderers;

/// <summary>The object that an authored flight moves, for a root to copy.</summary>
public class RenderRootStaticPath : Behaviour
{
    /// <summary>Where the flight ends, in the animator's space.</summary>
    [Authored]
    public Vector3 AnimationEndPoint;
}
