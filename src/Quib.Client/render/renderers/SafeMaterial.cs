using Quib.Engine.Rendering;

namespace jux.render.renderers;

/// <summary>Hands out the renderer's own copy of its material, and destroys that copy along with the object.</summary>
public class SafeMaterial : Behaviour
{
    private Material? cachedMaterial;
    private bool destroyed;

    /// <summary>Null once this behaviour has been destroyed.</summary>
    public Material? Material => destroyed ? null : cachedMaterial ??= RequireComponent<MaterialRenderer>().Material;

    protected override void OnDestroyed()
    {
        destroyed = true;
        cachedMaterial?.Destroy();
        cachedMaterial = null;
    }
}
