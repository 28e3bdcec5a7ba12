namespace jux.render.renderers;

/// <summary>Whether a composition lies where its layout wants it.</summary>
public sealed class MotionData : DataComponent
{
    public bool AtRest { get; set; } = true;

    public void Reset() => AtRest = true;
}
