namespace jux.cards.items;

/// <summary>The plate that tells how many cards a pack holds, in the three sizes of an item.</summary>
public static class PackInfoTemplates
{
    private const float Width = 110f;
    private const float Height = 52f;

    [Template(PackInfoPanel.SmallTemplate)]
    private static SceneObject small() => plate(0.8f);

    [Template(PackInfoPanel.MediumTemplate)]
    private static SceneObject medium() => plate(1f);

    [Template(PackInfoPanel.LargeTemplate)]
    private static SceneObject large() => plate(1.35f);

    private static SceneObject plate(float scale)
    {
        var number = Ui.Text(null, TextLook.Strong with { Color = Palette.Brass }, 22f).AsFuiLabel().Get(out FuiLabel numberLabel);
        var content = Ui.Text(null, TextLook.Strong, 60f).AsFuiLabel().Get(out FuiLabel contentLabel);
        var info = Ui.Text(null, TextLook.Caption, Width - 10f).AsFuiLabel().Get(out FuiLabel infoLabel);
        var frame = Ui.Sprite(Sprites.Pill, Width, Height, Palette.Night.WithAlpha(0.85f)).Named("Frame");
        // The plate is laid out at one size and scaled inside its box, as a template's own scale does not survive its instancing.
        var inner = Ui.Box("Plate", Width, Height, frame, Ui.Column(0f, Ui.Row(Space.Small, number, content), info)).Scaled(scale);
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
