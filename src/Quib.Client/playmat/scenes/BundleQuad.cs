namespace jux.playmat;

/// <summary>A flat picture from a bundle on the board: a coin face, a deck box, a sleeve.</summary>
public static class BundleQuad
{
    /// <param name="builtIn">The built-in picture shown until the bundle's has loaded.</param>
    public static SceneObject Build(
        string name,
        float width,
        float height,
        string defaultRequest,
        string builtIn,
        out MultiAssetBundleMaterial picture
    ) =>
        new SceneObject(name)
            .Rotated(90f)
            .Scaled(width, height)
            .With(
                new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain, Resources.Load<Texture>(builtIn)) },
                picture = new MultiAssetBundleMaterial { DefualtAssetRequest = defaultRequest, AssetName = defaultRequest }
            );
}
