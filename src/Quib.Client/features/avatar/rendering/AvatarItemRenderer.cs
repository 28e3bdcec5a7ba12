namespace jux.avatar;

/// <summary>Shows the picture of the item that the avatar wears in its group, or of the group's default item.</summary>
public sealed class AvatarItemRenderer : AvatarItemRendererBase
{
    [Authored]
    public AssetBundleTexture bundleTexture = null!;

    [Authored]
    public string ItemSuffix = AvatarArt.LayerSuffix;

    private bool hasProgress = true;

    public override bool HasProgress() => hasProgress;

    public override float GetProgress() => bundleTexture.GetProgress();

    public override void UpdateAvatarItem(AvatarConfiguration model)
    {
        isReady = false;
        var name = model.Items.TryGetValue(AvatarGroup, out var item) ? AvatarUtil.AssetName(item) : null;
        name ??= AvatarUtil.AssetName(Finder.FindOrThrow<ArchetypesUtil>().DefaultItemForGroup(AvatarGroup, model.Gender));
        if (name is null || avatarItemEmptyCheck(name))
        {
            (hasProgress, isReady) = (false, true);
            widget.Enabled = false;
            return;
        }

        hasProgress = true;
        widget.Enabled = true;
        bundleTexture.ForceLoadAsset(
            AssetBundleNames.FormatAssetRequest(BundleNames.Avatar, $"{name.ToLowerInvariant()}{AvatarArt.Separator}{ItemSuffix}")
        );
    }

    protected override void OnCreate() => bundleTexture.TextureUpdated += textureUpdated;

    protected override void OnDestroyed() => bundleTexture.TextureUpdated -= textureUpdated;

    private TextureWidget widget => bundleTexture.Texture!;

    // A picture that fails to load leaves the layer empty but ready, so that a render never waits for it.
    private void textureUpdated(AssetBundlePicture source, Texture? texture)
    {
        isReady = true;
        widget.Enabled = texture.Exists();
    }
}
