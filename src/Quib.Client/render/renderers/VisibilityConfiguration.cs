namespace jux.render.renderers;

/// <summary>Whether and where a composition is shown in this frame.</summary>
public sealed class VisibilityConfiguration : DataComponent
{
    public bool Show { get; set; }

    public GlobalTransform Transform { get; set; }

    public override VisibilityConfiguration Clone() => (VisibilityConfiguration)base.Clone();
}
