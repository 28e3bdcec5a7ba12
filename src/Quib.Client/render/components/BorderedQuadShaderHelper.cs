namespace jux.render.components;

/// <summary>Tells a quad's material the quad's shape, so that a border can be equally thick on all sides.</summary>
public class BorderedQuadShaderHelper : Behaviour
{
    public const string AspectProperty = "_Aspect";

    private Material? material;

    protected override void OnLateFrame()
    {
        material = RequireComponent<MaterialRenderer>().Material;
        material.SetFloat(AspectProperty, Transform.LocalScale.X / Transform.LocalScale.Y);
    }

    protected override void OnDestroyed() => material?.Destroy();
}
