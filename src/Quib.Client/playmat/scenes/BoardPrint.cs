namespace jux.playmat;

/// <summary>The flat pieces of the board: the mat, its printed slots and cards lying on it. Sizes are in pixels of a board unit.</summary>
public static class BoardPrint
{
    /// <summary>Pixels in one unit of the board, so that the theme's sprites, borders and type sizes read as on a screen.</summary>
    public const float PixelsPerUnit = 100f;
    public const float CardWidth = 1.6f;
    public const float CardHeight = 2.24f;

    /// <summary>Keeps printed slots and cards from flickering into the mat.</summary>
    public const float Lift = 0.01f;

    /// <summary>Words and numbers on the board are drawn this much larger than on a screen, so that they read from the camera.</summary>
    public const float LabelScale = 2.2f;

    /// <summary>
    /// The printed places draw before everything else of the board, so that a card lying on one always covers it. Their names are
    /// laid out as they are drawn, after the scene is built, so they lie a little below the cards instead.
    /// </summary>
    public const int PrintSortOrder = -1;

    /// <summary>The sort order of a window's panel and of the pieces laid on it.</summary>
    private const int WindowSortOrder = 0;

    private const float SlotInset = 6f;
    private const float PrintAlpha = 0.45f;
    private const float PlateAlpha = 0.3f;
    private const float LabelGap = 0.3f;

    /// <summary>
    /// How far a place's light glows past its rim, in pixels, and how strongly, so that the place's print reads through it.
    /// </summary>
    private const float PlaceLightReach = 28f;
    private const float PlaceGlowAlpha = 0.3f;

    /// <summary>Lays pixel-sized pieces flat on the board, their top away from the player.</summary>
    public static SceneObject Flat(string name, params SceneObject?[] pieces) =>
        new SceneObject(name, pieces).Rotated(90f).Scaled(1f / PixelsPerUnit);

    /// <summary>
    /// An empty place printed on the mat, with its name under it, or inside it where a neighbour lies too close for a name beneath;
    /// a card put there covers that name. A name under the place may take <paramref name="labelLines"/> lines where its words need
    /// them; its first line lies where a name of one line does.
    /// </summary>
    public static SceneObject Slot(
        string name,
        float width = CardWidth,
        float height = CardHeight,
        string? label = null,
        bool labelInside = false,
        int labelLines = 1
    ) =>
        UnderCards(
            new SceneObject(
                name,
                Flat(
                    "Print",
                    Ui.Sprite(Sprites.Slot, width * PixelsPerUnit, height * PixelsPerUnit),
                    Ui.Sprite(
                            Sprites.Outline,
                            width * PixelsPerUnit - SlotInset,
                            height * PixelsPerUnit - SlotInset,
                            Palette.Parchment.WithAlpha(PrintAlpha)
                        )
                        .At(0f, 0f, -1f)
                ),
                label is null
                    ? null
                    : Label("Label", label, TextLook.Caption with { Color = Palette.Parchment.WithAlpha(PrintAlpha) }, width, labelLines)
                        .At(0f, -Lift, labelInside ? 0f : -(height / 2f + LabelGap + ExtraLines(TextLook.Caption, labelLines)))
            )
        );

    /// <summary>
    /// An empty place printed on a window laid over the board: drawn with the window's own pieces, after its panel, where the mat's
    /// places draw before everything else and the panel would hide it. A card put there lies nearer the camera and still covers it.
    /// </summary>
    public static SceneObject WindowSlot(string name) => SortedAt(Slot(name), WindowSortOrder);

    /// <summary>A faint ground printed under a row of places, such as the bench, which the places and their cards cover.</summary>
    public static SceneObject Plate(string name, float width, float height) =>
        UnderCards(
            new SceneObject(
                name,
                Flat(
                    "Print",
                    Ui.Sprite(Sprites.Slot, width * PixelsPerUnit, height * PixelsPerUnit, Palette.Night.WithAlpha(PlateAlpha)),
                    Ui.Sprite(
                            Sprites.Outline,
                            width * PixelsPerUnit - SlotInset,
                            height * PixelsPerUnit - SlotInset,
                            Palette.Brass.WithAlpha(PlateAlpha)
                        )
                        .At(0f, 0f, -1f)
                )
            ).At(0f, -Lift / 2f, 0f)
        );

    /// <summary>
    /// The light of a place that a card may go to, in pixels: a bright rim around the place over a faint glow, through which the
    /// print and its name still show. Its fade lights the two together.
    /// </summary>
    public static SceneObject PlaceLight(string name, float pixelsWide, float pixelsHigh, Color color)
    {
        var glow = Ui.Sprite(Sprites.Glow, pixelsWide + PlaceLightReach, pixelsHigh + PlaceLightReach, color.WithAlpha(PlaceGlowAlpha));
        var rim = Ui.Sprite(Sprites.Outline, pixelsWide, pixelsHigh, color).At(0f, 0f, -1f);
        return new SceneObject(name, glow, rim).With(
            new AdjustableAlphaUIWidgets { widgets = [glow.GetComponent<Widget>()!, rim.GetComponent<Widget>()!] }
        );
    }

    private static SceneObject UnderCards(SceneObject print) => SortedAt(print, PrintSortOrder);

    private static SceneObject SortedAt(SceneObject print, int order)
    {
        foreach (var renderer in print.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortOrder = order;
        return print;
    }

    /// <summary>A word printed flat on the board, as wide as a place of the given width; words of more lines hang from the first.</summary>
    public static SceneObject Label(string name, string? key, TextLook look, float width = CardWidth, int lines = 1) =>
        new SceneObject(name, Ui.Text(key, look, width * PixelsPerUnit / LabelScale, lines, lines > 1 ? Pivot.Top : Pivot.Center))
            .Rotated(90f)
            .Scaled(LabelScale / PixelsPerUnit);

    /// <summary>How much further from its place, in board units, the middle of a name of these lines lies than that of one line.</summary>
    private static float ExtraLines(TextLook look, int lines) =>
        (MathF.Ceiling(look.LineHeight * lines) - MathF.Ceiling(look.LineHeight)) / 2f * LabelScale / PixelsPerUnit;
}
