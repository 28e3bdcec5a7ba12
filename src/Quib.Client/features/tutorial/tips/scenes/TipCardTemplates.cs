using fhw.core.tips;

namespace jux.tutorial;

/// <summary>
/// The cards on which a help tip shows: its title beside a lantern, its text, whether it is to stay away, and a button that puts it away.
/// The corner card stands in the bottom left corner of a screen; the strip and the low card stand at a screen's <see cref="TipSpot"/>.
/// </summary>
public static class TipCardTemplates
{
    public const string DontShowAgainKey = "tip.dontshowagain";
    public const string CloseKey = "tip.close";

    private const float Width = 400f;
    private const float Room = Width - 2f * Space.Large;
    private const int BodyLines = 3;
    private const float ToggleWidth = 232f;
    private const float CloseWidth = 112f;

    /// <summary>The strip is low enough to stand in a band between a screen's controls and its contents.</summary>
    private const int StripBodyLines = 1;
    private const float StripPadding = Space.Medium;

    /// <summary>The low card's text runs across its whole width, below its title and buttons.</summary>
    private const int LowBodyLines = 2;

    /// <summary>In front of the screen's own pieces and its menus, behind its popups.</summary>
    private const float Depth = ScreenDepth.Popups / 2f;

    /// <summary>Clear of the strip under the collection's page, where its way back to the shop stands.</summary>
    private const float AboveBottom = 56f;

    public static SceneObject Card() => Loose().Pinned(Pivot.BottomLeft, Space.Large, AboveBottom).At(0f, 0f, Depth);

    /// <summary>
    /// The corner card without its corner, for a screen whose <see cref="TipSpot"/> puts it where it covers nothing. A spot that gives
    /// it less width than the corner's takes it from the card's side margins, down to a medium one, never from its text.
    /// </summary>
    public static SceneObject Loose(float width = Width)
    {
        var (heading, body, toggle, close) = Pieces(Room, Room, BodyLines);
        var content = Ui.Column(Space.Small, Pivot.Left, heading, body, Ui.Spread(Room, toggle, close));
        return OnPanel(new Vector2(MathF.Max(width, Room + 2f * Space.Medium), Ui.SizeOf(content).Y + 2f * Space.Large), content);
    }

    /// <summary>
    /// The tip as a low strip as wide as given, its arrow pointing up from its top edge, at the given distance from its middle, at
    /// the control that it explains: the title and the text on the left, the choice to keep it away and its button on the right.
    /// </summary>
    public static SceneObject Strip(float width, float arrowX)
    {
        var room = width - 2f * StripPadding;
        var beside = room - ToggleWidth - Space.Small - CloseWidth - Space.Large;
        var (heading, body, toggle, close) = Pieces(beside, beside, StripBodyLines);
        var content = Ui.Spread(room, Ui.Column(Space.Tiny, Pivot.Left, heading, body), Ui.Row(Space.Small, toggle, close));
        var size = new Vector2(width, Ui.SizeOf(content).Y + 2f * StripPadding);
        var arrow = Ui.Icon(Icons.Up, ControlSize.SmallIcon, Palette.Brass)
            .Named("Pointer")
            .At(arrowX, size.Y / 2f + ControlSize.SmallIcon / 2f - Space.Tiny, -1f);
        return OnPanel(size, content, arrow);
    }

    /// <summary>
    /// The tip as a low card as wide as given, for a spot under cards that need most of the height above it: the title beside its
    /// lantern, with the choice to keep it away and its button at the other end of the same line, and the text below them across the
    /// whole width.
    /// </summary>
    public static SceneObject Low(float width)
    {
        var room = width - 2f * StripPadding;
        var (heading, body, toggle, close) = Pieces(room - ToggleWidth - Space.Small - CloseWidth - Space.Large, room, LowBodyLines);
        var content = Ui.Column(Space.Tiny, Pivot.Left, Ui.Spread(room, heading, Ui.Row(Space.Small, toggle, close)), body);
        return OnPanel(new Vector2(width, Ui.SizeOf(content).Y + 2f * StripPadding), content);
    }

    /// <summary>
    /// A card of a given size on its panel, holding the tip's data for its texts and taking the clicks that land on it, in front of the
    /// screen's own pieces; <paramref name="outside"/> stands beside the panel, such as the strip's arrow.
    /// </summary>
    private static SceneObject OnPanel(Vector2 size, SceneObject content, SceneObject? outside = null) =>
        new SceneObject("HelpTip", Ui.Panel(size.X, size.Y, content), outside)
            .Taking(size.X, size.Y)
            .With(new BoxCollider { Size = size }, new SubscriptionProvider())
            .At(0f, 0f, Depth)
            .OnLayer(Ui.Layer);

    /// <summary>
    /// The pieces of every card: the title beside its lantern, in the room given to it, the text, the toggle that keeps the tip away
    /// and its button.
    /// </summary>
    private static (SceneObject Heading, SceneObject Body, SceneObject Toggle, SceneObject Close) Pieces(
        float titleRoom,
        float bodyRoom,
        int bodyLines
    )
    {
        var title = Ui.Heading(null, titleRoom - ControlSize.Icon - Space.Small, Pivot.Left).Get(out JuxFTPTextArea titleText);
        titleText.SceneObject.With<TipTitleText>();
        var body = Ui.Body(null, bodyRoom, bodyLines, Pivot.Left).Get(out JuxFTPTextArea bodyText);
        bodyText.SceneObject.With<TipBodyText>();
        var toggle = Ui.Toggle(DontShowAgainKey, ToggleWidth)
            .Named("DontShowAgain")
            .With(out TipDismissToggle forGood)
            .Get(out CheckBox box);
        box.ChangedByClick.Add(forGood.SetDismiss);
        // The card's only button, so Return puts the tip away as its click does, and so does Escape, as it closes a dialog.
        var close = Ui.Button(CloseKey, CloseWidth)
            .Named("CloseTip")
            .With(out TipDismiss dismiss)
            .OnClick(dismiss.Dismiss)
            .OnKey(Key.Return)
            .OnKey(Key.Escape)
            .With<TipEscape>();
        return (Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), title), body, toggle, close);
    }
}
