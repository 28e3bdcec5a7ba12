namespace jux.cards.items;

/// <summary>
/// The plate that tells how many cards a pack holds, in the three sizes of an item. It is small enough to sit low on the wrapper, over
/// the creature's feet and the top of the name band, in every size.
/// </summary>
public static class PackInfoTemplates
{
    private const float Width = 92f;
    private const float Height = 38f;

    /// <summary>The plate's box in an item of each size.</summary>
    public static Vector2 SizeOf(UnivRenderSize size) => new Vector2(Width, Height) * ScaleOf(size);

    private static float ScaleOf(UnivRenderSize size) =>
        size switch
        {
            UnivRenderSize.Small => 0.85f,
            UnivRenderSize.Medium => 1.05f,
            _ => 1.25f,
        };

    [Template(PackInfoPanel.SmallTemplate)]
    private static SceneObject small() => plate(ScaleOf(UnivRenderSize.Small));

    [Template(PackInfoPanel.MediumTemplate)]
    private static SceneObject medium() => plate(ScaleOf(UnivRenderSize.Medium));

    [Template(PackInfoPanel.LargeTemplate)]
    private static SceneObject large() => plate(ScaleOf(UnivRenderSize.Large));

    /// <summary>A plate of the given size, to be built into a template of its own.</summary>
    public static SceneObject Plate(UnivRenderSize size) => plate(ScaleOf(size));

    private static SceneObject plate(float scale)
    {
        var number = Ui.Text(null, TextLook.Strong with { Color = Palette.Brass }, 14f, 1, Pivot.Right)
            .AsFuiLabel()
            .Get(out FuiLabel numberLabel);
        var content = Ui.Text(null, TextLook.Strong, 48f, 1, Pivot.Left).AsFuiLabel().Get(out FuiLabel contentLabel);
        var info = Ui.Text(null, TextLook.Caption, Width - 10f).AsFuiLabel().Get(out FuiLabel infoLabel);
        var frame = Ui.Sprite(Sprites.Pill, Width, Height, Palette.Night.WithAlpha(0.85f)).Named("Frame");
        // The plate is laid out at one size and scaled inside its box, as a template's own scale does not survive its instancing.
        var inner = Ui.Box("Plate", Width, Height, frame, Ui.Column(0f, Ui.Row(Space.Tiny, number, content), info)).Scaled(scale);
        return Ui.Box("PackInfo", Width * scale, Height * scale, inner)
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
