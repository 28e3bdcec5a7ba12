namespace jux.cards.items;

/// <summary>
/// The picture of a pack, with the plate that tells how many cards it holds once the picture has loaded. A treasure box is drawn from the
/// built-in resources, a rare holo one with its shining material.
/// </summary>
public sealed class UnivPackSubRender : UnivSubRender<UnivSubRenderData>, ISizedUnivSubRender<UnivPackSubRender>
{
    public const string Kind = "Pack";

    /// <summary>A treasure box's image name holds its resource path after this mark.</summary>
    public const string ResourceSeparator = ProductMarkers.TreasureBoxSeparator;

    public const string HoloMaterialSuffix = ProductMarkers.TreasureBoxHoloSuffix;

    [Authored]
    public FuiTexture Image = null!;

    [Authored]
    public Transform PackInfoAnchor = null!;

    /// <summary>The item's whole picture box, which a chest, wider than a pack's wrapper, may take the width of.</summary>
    [Authored]
    public Vector2 PictureRoom;

    private PackInfoPanel? infoPanel;
    private UnivRenderSize renderSize = UnivRenderSize.Small;
    private AssetBundleTexture? bundleTexture;
    private Vector3 wrapperSize;

    public PackInfoPanel? InfoPanel => infoPanel.OrNull();

    public static UnivPackSubRender CreateSmall(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPackSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Small), parent, localPosition);

    public static UnivPackSubRender CreateMedium(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPackSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Medium), parent, localPosition);

    public static UnivPackSubRender CreateLarge(Transform? parent, Vector3? localPosition = null) =>
        create<UnivPackSubRender>(UnivSubRenderPaths.Of(Kind, UnivRenderSize.Large), parent, localPosition);

    public void Init(ArchetypeComponent archetype) =>
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, UnivSubRenderStyle.Default));

    public void Init(ArchetypeComponent archetype, UnivSubRenderStyle style, UnivRenderSize size)
    {
        renderSize = size;
        RenderData.SetValue(new UnivSubRenderData((Guid)archetype.ArchetypeID, style));
    }

    public void hideInfoPanel()
    {
        if (infoPanel.Exists())
            infoPanel.Visible.SetValue(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bind(Visible, shown => Image.Visible.SetValue(shown));
        wrapperSize = Image.Texture.Transform.LocalScale;
        if (Image.GetComponent<AssetBundleTexture>() is { } texture)
        {
            bundleTexture = texture;
            texture.TextureUpdated += onTextureUpdated;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (bundleTexture is not null)
            bundleTexture.TextureUpdated -= onTextureUpdated;
    }

    protected override void handleDataChanged(UnivSubRenderData? data)
    {
        if (data is null)
            return;

        var arch = Archetypes.GetArchetype(data.archetypeId);
        if (data.renderStyle == UnivSubRenderStyle.Resources)
        {
            showTreasureBox(arch);
            return;
        }

        Image.Texture.Transform.LocalScale = wrapperSize;

        var name = assetNameOf(arch);
        if (name.Length == 0 && data.renderStyle == UnivSubRenderStyle.URL && isWebAddress(imageNameOf(arch)))
        {
            Image.LoadFromURL(imageNameOf(arch));
            return;
        }
        if (name.Length == 0)
            name = imageNameOf(arch);
        Image.LoadTextureFromAssetBundle(AssetBundleNames.FormatPackRequest(name), showIfInvalid: true);
    }

    private void showTreasureBox(ArchetypeComponent? arch)
    {
        var image = imageNameOf(arch);
        var mark = image.IndexOf(ResourceSeparator, StringComparison.Ordinal);
        var path = mark < 0 ? image : image[(mark + 1)..];
        if (CollectionAndProductsUtil.IsRareHoloTreasureBox(arch))
        {
            if (Resources.Load<Material>(path + HoloMaterialSuffix) is not { } material)
            {
                Log.Warning($"No shining material for the treasure box '{path}'.");
                return;
            }
            Image.Texture.Material = material;
            if (Image.GetComponent<FoilAnimator>() is { } animator)
                animator.FoilMaterial = Image.Texture.Material;
            keepTheShapeOf(material.MainTexture);
            return;
        }
        if (Resources.Load<Texture>(path) is { } texture)
        {
            Image.MainTexture.SetValue(texture);
            keepTheShapeOf(texture);
        }
        else
            Log.Warning($"No picture for the treasure box '{path}'.");
    }

    /// <summary>
    /// A chest is drawn wider than it is tall, so it takes the picture box's width, or its height where that is less, rather than the
    /// tall frame of a pack's wrapper, which would stretch it into a cabinet.
    /// </summary>
    private void keepTheShapeOf(Texture? picture)
    {
        if (picture is not { Width: > 0, Height: > 0 })
            return;

        var fit = MathF.Min(PictureRoom.X / picture.Width, wrapperSize.Y / picture.Height);
        Image.Texture.Transform.LocalScale = new(picture.Width * fit, picture.Height * fit, 1f);
    }

    private void onTextureUpdated(AssetBundlePicture picture, Texture? newTexture)
    {
        if (RenderData.Value is not { } data)
            return;

        var inPack = Archetypes.GetArchetype(data.archetypeId)?.Attributes.Peek(GameAttributes.PackSize) ?? 0;
        if (newTexture is not null && inPack > 0)
        {
            if (!infoPanel.Exists())
                infoPanel = PackInfoPanel.Create(renderSize, PackInfoAnchor);
            infoPanel.Init(inPack);
        }
        else
            hideInfoPanel();
    }
}
