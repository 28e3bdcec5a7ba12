namespace jux.render.renderers;

/// <summary>Reaches the material of an object that carries a <see cref="renderers.SafeMaterial"/>.</summary>
public static class MaterialInstanceCacheExtention
{
    public static Material? SafeMaterial(this Component component) => component.SceneObject.SafeMaterial();

    public static Material? SafeMaterial(this SceneObject sceneObject) => sceneObject.GetComponentOrThrow<SafeMaterial>().Material;
}
