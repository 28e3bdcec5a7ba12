namespace jux.playmat;

/// <summary>
/// The status window of a card: a heading, the rows of its lasting effects, and the arrows that page them. The zoom view stands it
/// beside the zoomed card, the pop-out hangs it beside the popped-out one.
/// </summary>
public static class StatusWindow
{
    public const float Width = 300f;
    private const float RowHeight = 48f;
    private const float InnerWidth = Width - 2f * Space.Medium;
    private const float HeadingHeight = 32f;
    private const float ArrowSize = ControlSize.Smallest;
    private const float ArrowsHeight = ArrowSize + Space.Small;
    private const float Layer = -1f;

    private const float ListHeight =
        SpecialVisualizationsDetail.RowsPerPage * RowHeight + (SpecialVisualizationsDetail.RowsPerPage - 1) * Space.Tiny;
    public const float Height = 2f * Space.Medium + HeadingHeight + Space.Small + ListHeight + ArrowsHeight;

    /// <param name="layer">The engine layer of the camera that draws the window.</param>
    public static SceneObject Build(string name, int layer)
    {
        var detail = new SpecialVisualizationsDetail { rendererTemplate = Row().AsTemplate<SpecialVisualizationsDetailItem>() };
        var top = Height / 2f - Space.Medium;
        var list = new SceneObject("Rows")
            .At(-InnerWidth / 2f, top - HeadingHeight - Space.Small, Layer)
            .With(new WidgetTable { Columns = 1, Spacing = new Vector2(0f, Space.Tiny) });
        detail.list = list.GetComponent<WidgetTable>()!;
        detail.ShiftArrows = [Arrow(detail, -1, Icons.Left, out var back), Arrow(detail, 1, Icons.Right, out var forward)];
        var arrowsY = -Height / 2f + Space.Medium + ArrowSize / 2f;
        var frame = Ui.Panel(
            Width,
            Height,
            Ui.Heading(VisualizationTexts.Title, InnerWidth, Pivot.Left).At(0f, top - HeadingHeight / 2f, Layer),
            list,
            back.At(-InnerWidth / 2f + ArrowSize / 2f, arrowsY, Layer),
            forward.At(InnerWidth / 2f - ArrowSize / 2f, arrowsY, Layer)
        );
        detail.frame = frame.Inactive();
        return new SceneObject(name, frame).With(detail).OnLayer(layer);
    }

    /// <summary>One effect: its sense as an arrow at the side next to the card, a band of the same colour, and its text.</summary>
    private static SceneObject Row()
    {
        const float iconSize = ControlSize.SmallIcon;
        var iconX = InnerWidth / 2f - Space.Small - iconSize / 2f;
        var left = new SceneObject("LeftAnchor").At(-iconX, 0f, 2f * Layer);
        var right = new SceneObject("RightAnchor").At(iconX, 0f, 2f * Layer);
        var band = Ui.Sprite(Sprites.Pill, InnerWidth, RowHeight).Named("Band").Get(out SpriteWidget background).Inactive();
        var arrow = Ui.Icon(Icons.Up, iconSize).Named("Arrow").Get(out SpriteWidget icon).At(iconX, 0f, 2f * Layer).Inactive();
        var text = Ui.Text(null, TextLook.Body, InnerWidth - 2f * (iconSize + 2f * Space.Small), 2)
            .Get(out JuxFTPTextArea label)
            .At(0f, 0f, 2f * Layer);
        // The table lays rows out by their bounds, with the top left corner at its origin.
        // The table lays rows out by the bounds of their widgets; this one holds the room while the band is still hidden.
        var room = Ui.Sprite(Sprites.Solid, InnerWidth, RowHeight, Color.Clear).Named("Room");
        return Ui.Box("Effect", InnerWidth, RowHeight, room, band, left, right, arrow, text)
            .With(
                new SpecialVisualizationsDetailItem
                {
                    label = label,
                    background = background,
                    icon = icon,
                    leftAnchor = left.Transform,
                    rightAnchor = right.Transform,
                }
            );
    }

    private static SpecialVisualizationsShiftIndexComponent Arrow(
        SpecialVisualizationsDetail detail,
        int step,
        string icon,
        out SceneObject button
    )
    {
        button = Ui.IconButton(icon, ArrowSize).Named(step < 0 ? "PreviousEffects" : "NextEffects");
        var arrow = new SpecialVisualizationsShiftIndexComponent
        {
            changeAmount = step,
            detail = detail,
            imageButton = button.GetComponent<ImageButton>()!,
        };
        // The arrow hears its button's click by message.
        button.With(arrow);
        return arrow;
    }
}
