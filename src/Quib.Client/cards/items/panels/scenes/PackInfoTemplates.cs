namespace jux.cards.items;

/// <summary>
/// The plate that tells how many cards a pack holds, in the three sizes of an item. It is small enough to sit low on the wrapper, over
/// the creature's feet and the top of the name band, in every size. On the small and medium tiles of a grid it is a single line, so
/// that it stays below the creature's face. It is a quiet tag, as the other tags over an item's picture are: caption-sized words in the
/// text's colour on a thin, dim ground, nothing in brass or in bold body type that would read as a button to press.
/// </summary>
public static class PackInfoTemplates
{
    private const float Width = 92f;

    /// <summary>A plate of two lines is wider, so that the words after the count keep their size in every language.</summary>
    private const float TwoLineWidth = 124f;
    private const float Height = 38f;
    private const float LineHeight = 22f;

    /// <summary>Dim enough to let the wrapper's art show through, dark enough to keep the words legible on its brightest part.</summary>
    private const float GroundAlpha = 0.7f;

    private static readonly TextLook quiet = TextLook.Caption with { Color = Palette.Text };

    /// <summary>The plate's box in an item of each size.</summary>
    public static Vector2 SizeOf(UnivRenderSize size) =>
        (OneLine(size) ? new Vector2(Width, LineHeight) : new Vector2(TwoLineWidth, Height)) * ScaleOf(size);

    private static bool OneLine(UnivRenderSize size) => size is UnivRenderSize.Small or UnivRenderSize.Medium;

    private static float ScaleOf(UnivRenderSize size) =>
        size switch
        {
            UnivRenderSize.Small => 0.85f,
            UnivRenderSize.Medium => 1.05f,
            _ => 1.25f,
        };

    [Template(PackInfoPanel.SmallTemplate)]
    private static SceneObject small() => plate(ScaleOf(UnivRenderSize.Small), oneLine: true);

    [Template(PackInfoPanel.MediumTemplate)]
    private static SceneObject medium() => plate(ScaleOf(UnivRenderSize.Medium), oneLine: true);

    [Template(PackInfoPanel.LargeTemplate)]
    private static SceneObject large() => plate(ScaleOf(UnivRenderSize.Large));

    /// <summary>A plate of the given size with both its lines, to be built into a template of its own.</summary>
    public static SceneObject Plate(UnivRenderSize size) => plate(ScaleOf(size));

    private static SceneObject plate(float scale, bool oneLine = false)
    {
        var number = Ui.Text(null, quiet with { IsBold = true }, 12f, 1, Pivot.Right).AsFuiLabel().Get(out FuiLabel numberLabel);
        var content = Ui.Text(null, quiet, 48f, 1, Pivot.Left).AsFuiLabel().Get(out FuiLabel contentLabel);
        var (width, height) = oneLine ? (Width, LineHeight) : (TwoLineWidth, Height);
        var info = Ui.Text(null, quiet, width - 10f).AsFuiLabel().Get(out FuiLabel infoLabel);
        var frame = Ui.Sprite(Sprites.Pill, width, height, Palette.Night.WithAlpha(GroundAlpha)).Named("Frame");
        var count = Ui.Row(Space.Tiny, number, content);
        // A single line leaves the words after the count out; the wrapper prints the pack's size in its name band too.
        var lines = oneLine ? Ui.Stack(count, new SceneObject("Unshown", info).Inactive()) : Ui.Column(0f, count, info);
        // The plate is laid out at one size and scaled inside its box, as a template's own scale does not survive its instancing.
        var inner = Ui.Box("Plate", width, height, frame, lines).Scaled(scale);
        return Ui.Box("PackInfo", width * scale, height * scale, inner)
            .With(
                new PackInfoPanel
                {
                    frame = frame,
                    numberLabel = numberLabel,
                    contentLabel = contentLabel,
                    productInfoLabel = infoLabel,
                }
            )
            .OnLayer(Ui.Layer);
    }
}
