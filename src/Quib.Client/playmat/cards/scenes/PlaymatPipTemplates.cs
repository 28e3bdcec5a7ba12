using static jux.playmat.PlaymatCardTemplates;

namespace jux.playmat;

/// <summary>
/// The pips that hang under a card on the board: one for each kind of energy attached, with its count, and one for each tool, each
/// drawn as the card's own parts are.
/// </summary>
public static class PlaymatPipTemplates
{
    public const string EnergyPip = "playmat/EnergyPip";
    public const string ToolPip = "playmat/ToolPip";

    public const float PipPixels = 44f;

    // The depth from one piece of a pip to the next in front of it, as between the card's own pieces.
    private const float Layer = PlaymatCardTemplates.Layer;

    /// <summary>
    /// The step from one energy pip to the next along the card's foot, in board units: a little less than a pip, so that they overlap at
    /// their rims only.
    /// </summary>
    public const float EnergyPipStep = 0.38f;

    /// <summary>As many energy pips as the row holds; the full row stands centred under its card.</summary>
    public const int EnergyPipsInRow = 5;

    /// <summary>
    /// A round pip with the energy symbol of an attached card, the size of its group, or a plus for the groups that do not fit.
    /// </summary>
    [Template(EnergyPip)]
    private static SceneObject energyPip()
    {
        var symbol = new SceneObject("Symbol").At(0f, 0f, 2f * Layer).Scaled(PipPixels * 0.72f, PipPixels * 0.72f).With<TextureWidget>();
        var picture = symbol.GetComponent<TextureWidget>()!;
        symbol.With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = picture, RunOnStart = false });
        return pip("EnergyPip", Palette.Parchment, symbol)
            .With(
                new EnergyPipTextureRenderer
                {
                    Symbol = picture,
                    assetBundleMaterial = bundle,
                    plusTexture = Resources.Load<Texture>(CardNaming.PipPlus),
                }
            );
    }

    /// <summary>A brass pip with the round picture of an attached tool, greyed and barred while the tool does nothing.</summary>
    [Template(ToolPip)]
    private static SceneObject toolPip()
    {
        var art = new SceneObject("Art").At(0f, 0f, 2f * Layer).Scaled(PipPixels - Rim * 2f, PipPixels - Rim * 2f).With<TextureWidget>();
        var picture = art.GetComponent<TextureWidget>()!;
        art.With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = picture, RunOnStart = false });
        var blocked = Ui.Icon(Icons.Blocked, PipPixels * 0.7f, Palette.Danger).Named("NoEffect").At(0f, 0f, 3f * Layer).Inactive();
        return pip("ToolPip", Palette.Brass, art, blocked)
            .With(
                new ToolPipTextureRenderer { assetBundleMaterial = bundle },
                new ToolPipDisabledTextureRenderer { disableOverlay = blocked, Picture = picture }
            );
    }

    private static SceneObject pip(string name, Color rim, params SceneObject[] marks)
    {
        // The count stands on a brass disc, as a slot's stack badge does, at the upper right over the pip's own card: below, a
        // neighbouring card would cover it.
        var backing = Ui.Sprite(Sprites.Disc, CountPixels, CountPixels, Palette.Brass)
            .Named("CountDisc")
            .At(CountX, CountY, 3f * Layer)
            .Inactive();
        var count = Ui.Text(null, badge, CountPixels).Named("Count").At(CountX, CountY, 4f * Layer);
        var face = BoardPrint.Flat(
            "Face",
            [
                Ui.Sprite(Sprites.Disc, PipPixels + Rim * 2f, PipPixels + Rim * 2f, rim).Named("Rim"),
                Ui.Sprite(Sprites.Disc, PipPixels - Rim * 2f, PipPixels - Rim * 2f, Palette.Night).Named("Disc").At(0f, 0f, Layer),
                .. marks,
                backing,
                count,
            ]
        );
        // The pieces keep their order among themselves wherever the pip lies: sorted apart, the count sinks behind the rim.
        face.With(new RenderGroup { SortsAsOne = true });
        return renderer(name, new Vector3(PipPixels, 1f, PipPixels) / BoardPrint.PixelsPerUnit, face)
            .With(new StackController { Label = count.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true), Backing = backing });
    }

    /// <summary>The disc of a pip's count: a little over half the pip.</summary>
    private const float CountPixels = PipPixels * 0.6f;

    /// <summary>Where the count stands on its pip: at the upper right, clear of the next pip in the row.</summary>
    private const float CountX = PipPixels * 0.32f;

    private const float CountY = PipPixels * 0.5f;
}
