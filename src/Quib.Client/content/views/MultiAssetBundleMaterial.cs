namespace jux.content;

/// <summary>Puts a bundle texture on one of the several materials of a mesh.</summary>
public sealed class MultiAssetBundleMaterial : AssetBundleMaterial
{
    [Authored]
    public int Index;

    protected override Material ownMaterial() => this.MultiSafeMaterial(Index);
}
