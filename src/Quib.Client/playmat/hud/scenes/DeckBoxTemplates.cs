namespace jux.playmat;

/// <summary>
/// The four looks of a deck box beside the deck: a theme deck's box, a box of one picture, one of two halves, and a plain box in two
/// tints. Each lies flat, a square a side across, and draws what its loader hands it.
/// </summary>
public static class DeckBoxTemplates
{
    /// <summary>Builds the side's deck box: the loader, its provider and the two anchors, with the templates it chooses from.</summary>
    public static SceneObject Build(bool player1, float size)
    {
        var pcd = new SceneObject("PCD");
        var other = new SceneObject("NonPCD");
        return new SceneObject("DeckBox", pcd, other)
            .With(out SubscriptionProvider provider, new SubscriptionProvider())
            .With(
                new PlayerDeckBoxLoader
                {
                    isPlayer1 = player1,
                    PCDAnchor = pcd.Transform,
                    nonPCDAnchor = other.Transform,
                    pcdTemplate = Theme(size).AsTemplate(),
                    oneColorTemplate = OneColor(size).AsTemplate(),
                    twoColorTemplate = TwoColor(size).AsTemplate(),
                    twoToneTemplate = TwoTone(size).AsTemplate(),
                    provider = provider,
                }
            );
    }

    // The loader puts a box at its anchor with a reset transform, so each look lies flat one level down.
    private static SceneObject Theme(float size) =>
        new SceneObject(
            "ThemeBox",
            Quad("Picture", size, size, 0f)
                .With(out AssetBundleMaterial material, new AssetBundleMaterial { RunOnStart = false })
                .With(new BundleBox { material = material })
        );

    private static SceneObject OneColor(float size) =>
        new SceneObject(
            "PictureBox",
            Quad("Picture", size, size, 0f)
                .With(out AssetBundleMaterial material, new AssetBundleMaterial { RunOnStart = false })
                .With(new SingleColorBox { abm = material })
        );

    private static SceneObject TwoColor(float size) =>
        new SceneObject("HalvesBox", Flap(TwoColorBox.Flap.Left, size), Flap(TwoColorBox.Flap.Right, size));

    private static SceneObject Flap(TwoColorBox.Flap side, float size) =>
        Quad(side.ToString(), size / 2f, size, (side == TwoColorBox.Flap.Left ? -1f : 1f) * size / 4f)
            .With(out AssetBundleMaterial material, new AssetBundleMaterial { RunOnStart = false })
            .With(new TwoColorBox { flap = side, abm = material });

    /// <summary>A plain box: its lid in the top tint over its body in the bottom one.</summary>
    private static SceneObject TwoTone(float size)
    {
        var top = Quad("Lid", size, size / 3f, 0f, z: size / 3f, picture: null).With(out SafeMaterial lid, new SafeMaterial());
        var bottom = Quad("Body", size, size * 2f / 3f, 0f, z: -size / 6f, picture: null).With(out SafeMaterial body, new SafeMaterial());
        return new SceneObject("TintedBox", top, bottom).With(new TwoToneDeckBox { top_mat = lid, bot_mat = body });
    }

    /// <param name="picture">Shown until the bundle's picture has loaded; a tinted box has none.</param>
    private static SceneObject Quad(
        string name,
        float width,
        float height,
        float x,
        float z = 0f,
        string? picture = ArtNames.DefaultDeckBox
    ) =>
        new SceneObject(name)
            .At(x, 0f, z)
            .Rotated(90f)
            .Scaled(width, height)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new(Shader.Plain, picture is null ? null : Resources.Load<Texture>(picture)),
                }
            );
}
