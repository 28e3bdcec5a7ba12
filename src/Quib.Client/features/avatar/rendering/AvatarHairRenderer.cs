namespace jux.avatar;

/// <summary>
/// The hair of the paper doll. Its front and back layers and the mask of the hat are each drawn by a camera of their own, far from
/// the doll, and two composites lay the hair in front of and behind the figure with whatever the hat covers cut away.
/// </summary>
public sealed class AvatarHairRenderer : AvatarItemRendererBase
{
    /// <summary>How far apart the three cameras stand from the doll and from each other.</summary>
    public static readonly Vector3 CameraSpacing = new(1000f, 1000f, 1000f);

    [Authored]
    public Camera hairCam = null!;

    [Authored]
    public Camera hatMaskCam = null!;

    [Authored]
    public Camera backHairCam = null!;

    [Authored]
    public MeshRenderer hairFrontComposite = null!;

    [Authored]
    public MeshRenderer hairBackComposite = null!;

    [Authored]
    public SafeMaterial hairFrontCompositeMaterial = null!;

    [Authored]
    public SafeMaterial hairBackCompositeMaterial = null!;

    [Authored]
    public AssetBundleTexture hairRendererBundleTexture = null!;

    [Authored]
    public AssetBundleTexture hairBackRendererBundleTexture = null!;

    [Authored]
    public AssetBundleTexture hairMaskBundleTexture = null!;

    [Authored]
    public AvatarCamRenderTextureController hairFrontRT = null!;

    [Authored]
    public AvatarCamRenderTextureController hairBackRT = null!;

    [Authored]
    public AvatarCamRenderTextureController hatMaskRT = null!;

    private bool showHat;
    private bool hasBack;
    private int texturesToUpdate;
    private int texturesUpdated;
    private bool subscribed;
    private bool mirrored;

    private TextureWidget frontWidget => hairRendererBundleTexture.Texture!;
    private TextureWidget backWidget => hairBackRendererBundleTexture.Texture!;
    private TextureWidget maskWidget => hairMaskBundleTexture.Texture!;

    public override bool HasProgress() => frontWidget.Enabled;

    public override float GetProgress()
    {
        var front = hairRendererBundleTexture.GetProgress();
        var back = hairBackRendererBundleTexture.GetProgress();
        var mask = hairMaskBundleTexture.GetProgress();
        return (showHat, hasBack) switch
        {
            (true, true) => (front + back + mask) / 3f,
            (true, false) => (front + mask) / 2f,
            (false, true) => (front + back) / 2f,
            _ => front,
        };
    }

    /// <summary>
    /// Draws into the textures of the side that the doll is for; the player's hair is laid mirrored, so it is drawn mirrored too.
    /// </summary>
    public void SetAvatarHair(bool displayPlayerAvatar)
    {
        hairFrontRT.SetRenderTexture(displayPlayerAvatar);
        hairBackRT.SetRenderTexture(displayPlayerAvatar);
        hatMaskRT.SetRenderTexture(displayPlayerAvatar);
        if (!displayPlayerAvatar || mirrored)
            return;

        mirrored = true;
        // Both the composites and what they show are turned over, so the hair still falls on the side it was painted on.
        foreach (var flipped in new Component[] { hairFrontComposite, hairBackComposite, frontWidget, backWidget, maskWidget })
        {
            var scale = flipped.Transform.LocalScale;
            flipped.Transform.LocalScale = scale with { X = -scale.X };
        }
    }

    public override void UpdateAvatarItem(AvatarConfiguration model)
    {
        // The doll may be made under an inactive root, whose creation hooks come later than the first loads.
        subscribe();
        isReady = false;
        var hair = model.Items.GetValueOrDefault(AvatarTypes.Group.Hair);
        var name = AvatarUtil.AssetName(hair);
        if (hair is null || name is null || AvatarArt.Bald.Contains(name))
        {
            (frontWidget.Enabled, backWidget.Enabled, showHat, hasBack) = (false, false, false, false);
            isReady = true;
            updateComposites();
            return;
        }

        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        hasBack = archetypes.GetArchetype(hair)?.Attributes.Peek(GameAttributes.HasBack) ?? false;
        var hat = model.Items.GetValueOrDefault(AvatarTypes.Group.Hat);
        var hatItem = archetypes.GetArchetype(hat);
        showHat = hatItem is not null && !hatItem.IsEmptyItem();
        texturesUpdated = 0;
        texturesToUpdate = 1 + (hasBack ? 1 : 0) + (showHat ? 1 : 0);

        frontWidget.Enabled = true;
        hairRendererBundleTexture.ForceLoadAsset(request(name + AvatarArt.HairFrontSuffix));
        backWidget.Enabled = hasBack;
        if (hasBack)
            hairBackRendererBundleTexture.ForceLoadAsset(request(name + AvatarArt.HairBackSuffix));
        if (showHat)
            hairMaskBundleTexture.ForceLoadAsset(request(AvatarUtil.AssetName(hat) + AvatarArt.HatMaskSuffix));
        updateComposites();
    }

    protected override void OnCreate()
    {
        hairCam.Transform.LocalPosition = CameraSpacing;
        hatMaskCam.Transform.LocalPosition = 2f * CameraSpacing;
        backHairCam.Transform.LocalPosition = 3f * CameraSpacing;
        subscribe();
    }

    protected override void OnDestroyed()
    {
        if (!subscribed)
            return;

        hairRendererBundleTexture.TextureUpdated -= textureUpdated;
        hairBackRendererBundleTexture.TextureUpdated -= textureUpdated;
        hairMaskBundleTexture.TextureUpdated -= textureUpdated;
    }

    private static string request(string asset) => AssetBundleNames.FormatAssetRequest(BundleNames.Avatar, asset);

    private void subscribe()
    {
        if (subscribed)
            return;

        subscribed = true;
        hairRendererBundleTexture.TextureUpdated += textureUpdated;
        hairBackRendererBundleTexture.TextureUpdated += textureUpdated;
        hairMaskBundleTexture.TextureUpdated += textureUpdated;
    }

    private void updateComposites()
    {
        var mask = showHat ? hatMaskRT.Current : null;
        foreach (var (material, source) in new[] { (hairFrontCompositeMaterial, hairFrontRT), (hairBackCompositeMaterial, hairBackRT) })
        {
            if (material.Material is not { } own)
                continue;
            own.MainTexture = source.Current;
            own.SetTexture(ShaderProperty.Mask, mask);
        }
    }

    // A layer that fails to load stays hidden but counts, so that a render never waits for it.
    private void textureUpdated(AssetBundlePicture source, Texture? texture)
    {
        ((AssetBundleTexture)source).Texture!.Enabled = texture.Exists();
        texturesUpdated++;
        isReady = texturesUpdated == texturesToUpdate;
    }
}
