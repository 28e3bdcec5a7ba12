namespace jux.content;

/// <summary>Hands out a mesh renderer's own copies of its materials, and destroys them along with the object.</summary>
public sealed class MultiSafeMaterial : Behaviour
{
    private readonly Dictionary<int, Material> cachedMaterial = [];
    private bool destroyed;

    public Material Material(int index)
    {
        if (!destroyed && !cachedMaterial.ContainsKey(index))
            cachedMaterial[index] = RequireComponent<MeshRenderer>().Materials[index];
        return cachedMaterial[index];
    }

    protected override void OnDestroyed()
    {
        destroyed = true;
        foreach (var material in cachedMaterial.Values)
            material.Destroy();
        cachedMaterial.Clear();
    }
}

/// <summary>Reaches the <see cref="jux.content.MultiSafeMaterial"/> of an object.</summary>
public static class MultiSafeMaterialInstanceCacheExtention
{
    public static Material MultiSafeMaterial(this Component component, int index) => component.SceneObject.MultiSafeMaterial(index);

    public static Material MultiSafeMaterial(this SceneObject sceneObject, int index) =>
        sceneObject.GetComponentForced<MultiSafeMaterial>().Material(index);
}
