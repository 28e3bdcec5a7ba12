namespace jux.tutorial;

/// <summary>
/// The deck scene's eight instruction views: Tulk beside a bubble, each placed by what it talks about, over the deck manager,
/// the builder and the save dialog.
/// </summary>
public static class DeckBuilderInstructions
{
    public const string Name = "DeckBuilderInstructions";

    /// <summary>The name of a view's button that goes on to the next instruction.</summary>
    public const string NextName = "InstructionNext";

    private const float PortraitSize = 80f;
    private const float RingSize = PortraitSize + 10f;
    private const float BubbleWidth = 400f;
    private const float BubbleHeight = 96f;
    private const int Lines = 3;
    private const float ButtonWidth = 120f;

    /// <summary>Over the screen and its dialogs: the last two views talk about the save dialog.</summary>
    private const float Depth = ScreenDepth.Popups * 1.5f;

    /// <summary>How long a view is read before its arrow comes.</summary>
    private const float ArrowDelay = 0.8f;

    private const float ArrowSize = 64f;

    // Where each view's bubble stands, whether it may be passed with its own button (the second and the sixth wait for the control
    // that they name), and where its arrow points from, if it has one.
    private static readonly (float X, float Y, bool Next, (float X, float Y, string Icon)? Arrow)[] places =
    [
        (-40f, -170f, true, null),
        (-40f, -170f, false, (-495f, 150f, Icons.Down)),
        (-250f, -200f, true, null),
        (-250f, -200f, true, null),
        (250f, -190f, true, null),
        (250f, -190f, false, (532f, -240f, Icons.Down)),
        (-210f, -130f, true, null),
        (-210f, -130f, true, null),
    ];

    public static SceneObject Build(Action next, out NUXSceneControlRenderer renderer)
    {
        var views = places.Select((place, index) => view(index, place.X, place.Y, place.Next ? next : null, place.Arrow)).ToArray();
        renderer = new NUXSceneControlRenderer { Views = [.. views.Select(made => made.View)] };
        return new SceneObject(Name, [.. views.Select(made => made.Root)]).With(renderer).At(0f, 0f, Depth);
    }

    private static (SceneObject Root, NuxSceneControlView View) view(
        int index,
        float x,
        float y,
        Action? next,
        (float X, float Y, string Icon)? arrow
    )
    {
        var control = new NuxSceneControlView();
        var portraitX = -(BubbleWidth + RingSize) / 2f;
        var text = Ui.AnimatedText(new TextLook(TypeSize.Body, Palette.Ink), BubbleWidth - 2f * Space.Large, Lines);
        var dialog = new SceneObject(
            NuxSceneControlView.AvatarDialogName,
            Ui.Sprite(Sprites.Ring, RingSize, RingSize, Palette.Brass).At(portraitX, 0f),
            Ui.Sprite(TutorArt.Portrait("tulk", "happy"), PortraitSize, PortraitSize).At(portraitX, 0f, -1f),
            Ui.Caption("tutorial.guide.tulk", RingSize + Space.Huge).At(portraitX, -RingSize / 2f - Space.Large, -1f),
            Ui.Sprite(Sprites.Parchment, BubbleWidth, BubbleHeight).At(0f, 0f),
            text.At(0f, 0f, -1f),
            next is null
                ? null
                : Ui.PrimaryButton(TutorialTexts.Next, ButtonWidth)
                    .Named(NextName)
                    .OnClick(next)
                    .At(BubbleWidth / 2f - ButtonWidth / 2f, -BubbleHeight / 2f - ControlSize.Height / 2f - Space.Small, -1f)
        ).Inactive();
        SceneObject? pointer = arrow is { } at
            ? new SceneObject("Arrow")
                .With(new NUXpopulate { doinkerArrow = Arrow(at.Icon), Delay = ArrowDelay })
                .At(at.X - x - RingSize / 2f, at.Y - y)
                .Inactive()
            : null;
        control.children = pointer is null ? [dialog] : [dialog, pointer];
        control.messageLabel = text.GetComponentInChildren<FTPAnimatedText>();
        var root = new SceneObject($"Instruction{index}", dialog, pointer).With(control).At(x + RingSize / 2f, y);
        return (root, control);
    }

    /// <summary>A brass disc with an ink chevron that points the way the icon does.</summary>
    private static SceneObject Arrow(string icon) =>
        new SceneObject(
            "InstructionArrow",
            Ui.Sprite(Sprites.Disc, ArrowSize + 6f, ArrowSize + 6f, Palette.Ink),
            Ui.Sprite(Sprites.Disc, ArrowSize, ArrowSize, Palette.Chosen).At(0f, 0f, -1f),
            Ui.Icon(icon, ArrowSize * 0.6f, Palette.Ink).At(0f, 0f, -2f)
        )
            .OnLayer(Ui.Layer)
            .AsTemplate();
}
