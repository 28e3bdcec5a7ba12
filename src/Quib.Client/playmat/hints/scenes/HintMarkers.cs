namespace jux.playmat;

/// <summary>
/// The hinter's markers, flat on the board around what they mark: a soft glow for a weak hint, a bright one for a strong hint, the
/// chosen colour for a card already chosen, and a frame around the whole bench, wider when the bench has grown.
/// </summary>
public static class HintMarkers
{
    private const float CardPixelsWide = BoardPrint.CardWidth * BoardPrint.PixelsPerUnit;
    private const float CardPixelsHigh = BoardPrint.CardHeight * BoardPrint.PixelsPerUnit;
    private const float PipPixels = 0.6f * BoardPrint.PixelsPerUnit;
    private const float BenchPixelsWide = 13.25f * BoardPrint.PixelsPerUnit;
    private const float ExtendedBenchPixelsWide = 18f * BoardPrint.PixelsPerUnit;
    private const float BenchPixelsDeep = 2.6f * BoardPrint.PixelsPerUnit;
    private const float WeakAlpha = 0.45f;
    private const float FrameInset = 4f;

    /// <summary>
    /// How far a card's glow reaches past its edges, in the card's pixels, 160 to its width: as far as the rim glow's clear middle
    /// lies in, so that the glow ends where the card begins.
    /// </summary>
    public const float MarkerReach = Sprites.RimGlowReach;

    /// <summary>Below the card it marks, so that the glow shows around its edges.</summary>
    private const float BelowCard = -0.005f;

    /// <summary>
    /// A pip's face stands this far above its place and over the card that holds it: its mark lies between the two, behind the pip and
    /// in front of the card, which would otherwise cover all of the glow but what spills past its edge.
    /// </summary>
    private const float BelowPip = 0.015f;

    /// <summary>A pip's glow reaches less far than a card's, so that a row of pips reads as pips and not as one bright block.</summary>
    private const float PipReach = 12f;

    public static HintRenderer Card() => Marker("CardHint", CardPixelsWide, CardPixelsHigh, BelowCard, MarkerReach);

    public static HintRenderer EnergyPip() => Marker("EnergyPipHint", PipPixels, PipPixels, BelowPip, PipReach);

    public static HintRenderer ToolPip() => Marker("ToolPipHint", PipPixels, PipPixels, BelowPip, PipReach);

    private static HintRenderer Marker(string name, float width, float height, float lift, float reach)
    {
        var looks = BoardPrint
            .Flat(
                "Looks",
                Light(width, height, reach, Palette.Selectable.WithAlpha(WeakAlpha)).Named("Weak").As(out var weak),
                Light(width, height, reach, Palette.Selectable).Named("Strong").As(out var strong),
                Light(width, height, reach, Palette.Chosen).Named("Selected").As(out var selected),
                Frame("Bench", BenchPixelsWide).As(out var bench),
                Frame("ExtendedBench", ExtendedBenchPixelsWide).As(out var extended)
            )
            .At(0f, lift, 0f)
            // Sorted from one point, which a pip's mark moves with its pip to the middle of the card under both.
            .With(new RenderGroup { SortsAsOne = true });
        return new SceneObject(name, looks)
            .With(
                new HintRenderer
                {
                    weakHint = weak,
                    strongHint = strong,
                    selectedHint = selected,
                    benchHint = bench,
                    extendedbenchHint = extended,
                }
            )
            .AsTemplate()
            .GetComponent<HintRenderer>()!;
    }

    /// <summary>
    /// A glow that reaches well beyond the edges, so that it reads from the camera high above the board, and a rim at the edge. Its
    /// middle is clear: a mark on an empty place, such as the spot a held card may go to, leaves the place's print in sight.
    /// </summary>
    private static SceneObject Light(float width, float height, float reach, Color color) =>
        Ui.Stack(
            Ui.Sprite(Sprites.RimGlow, width + 2f * reach, height + 2f * reach, color),
            Ui.Sprite(Sprites.Outline, width + FrameInset, height + FrameInset, color).At(0f, 0f, -1f)
        );

    /// <summary>A bright outline around the bench's places, over a faint glow.</summary>
    private static SceneObject Frame(string name, float width) =>
        Ui.Stack(
                Ui.Glow(width, BenchPixelsDeep, Palette.Selectable.WithAlpha(WeakAlpha)),
                Ui.Sprite(Sprites.Outline, width - FrameInset, BenchPixelsDeep - FrameInset, Palette.Selectable).At(0f, 0f, -1f)
            )
            .Named(name);
}
