namespace jux.tutorial;

/// <summary>
/// The deck scene's eight instruction views: Tulk beside a bubble, each beside the control that it talks about, over the deck manager,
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

    /// <summary>
    /// The bubbles of the deck manager are narrower, three lines deep: above the chosen deck's buttons, the bubble and its shadow keep
    /// within the deck's panel.
    /// </summary>
    private const float PanelBubbleWidth = 280f;
    private const float BubbleHeight = 96f;
    private const int Lines = 3;
    private const float ButtonWidth = 120f;
    private const float NamePlateWidth = RingSize;
    private const float NamePlateHeight = 24f;

    /// <summary>How far the card under a stacked Tulk and his bubble reaches above the ring.</summary>
    private const float BackingAbove = Space.Small + Space.Tiny;

    /// <summary>
    /// The card reaches below the bubble past the bubble's shadow by the room that the card leaves, and the whole stands close above
    /// the control: the panel's rows between the bubble and its buttons are hidden with the rest of what it stands over, rather than
    /// one of them left alone in sight under the card, and its top stays over the caption.
    /// </summary>
    private const float BackingBelow = PictureBuilders.ShadowReach + Space.Small + Space.Tiny;

    private const float StackedGap = Space.Tiny;

    /// <summary>The card under a stacked Tulk and his bubble, in the view's dialog.</summary>
    public const string BackingName = "Backing";

    private static readonly TextLook nameLook = TextLook.Caption with { Color = Palette.Ink };

    /// <summary>
    /// Over the screen, in front of its help tip but behind a menu just opened and behind the dialogs, whose shade dims a view: the
    /// dialog that New deck opens, or the one about a full deck, stands whole over a bubble that would hide its buttons.
    /// </summary>
    private const float Depth = ScreenDepth.Popups * 0.6f;

    /// <summary>In front of the dialogs, for the views that talk about the save dialog.</summary>
    private const float OverDialogs = ScreenDepth.Popups * 1.5f;

    /// <summary>How long a view is read before its arrow comes.</summary>
    private const float ArrowDelay = 0.8f;

    private const float ArrowSize = 64f;

    /// <summary>Room for the arrow between a bubble and its control.</summary>
    private const float ArrowGap = ArrowSize + 2f * Space.Small;

    // The control that each view talks about, the side of it that the bubble takes, whether the view may be passed with its own button (the
    // second and the sixth wait for the control that they name, the seventh for its pause), whether an arrow points at the control, whether
    // it stands in front of the dialogs, and whether Tulk stands above the bubble. The note to press Save stays where it stood once the
    // save dialog opens, behind the dialog and under its shade, so that it covers nothing of the dialog that it led to. Before that it
    // waits over the foot of the deck's list while the player builds, so Tulk and his bubble fold away at the first press once it is read,
    // and the arrow alone stays at Save. The last view speaks from beside the dialog's name field, a room that the dialog leaves free for
    // it (its note on greyed cards stands under its cards): over the Save button it would hide the deck's cards, and below the field the
    // choice of coin, box and sleeve. The tally's view leaves the row below the tally free: close under it, Tulk would stand over the
    // collection's filter button. The two notes of the deck manager stand clear of every deck, one after the other in one place: on the
    // chosen deck's panel above its buttons, with Tulk above his bubble, which the panel's width leaves no room beside, and the first
    // note's Next beside him. There they stand over what the deck may play in and its record, or on a taller panel over the room between
    // them and the buttons. The grid fills its cells row by row and scrolls, so no place in it is clear at every count of decks, and over
    // the tabs and the search a note would crowd the menu bar. The note to press New deck stays until the player does; the cell, the grid's
    // first and the only one with a plus, needs no arrow.
    private static readonly (
        string Control,
        InstructionSide Side,
        bool Next,
        bool Arrow,
        float Gap,
        bool InDialog,
        float Width,
        bool Stacked,
        bool Folds
    )[] places =
    [
        (DeckManagerTemplate.PanelButtons, InstructionSide.Above, true, false, 0f, false, PanelBubbleWidth, true, false),
        (DeckManagerTemplate.PanelButtons, InstructionSide.Above, false, false, 0f, false, PanelBubbleWidth, true, false),
        ("Filters", InstructionSide.Below, true, false, 0f, false, BubbleWidth, false, false),
        ("Cards", InstructionSide.Inside, true, false, 0f, false, BubbleWidth, false, false),
        ("Tally", InstructionSide.Below, true, false, TallyGap, false, BubbleWidth, false, false),
        ("SaveDeck", InstructionSide.Above, false, true, 0f, false, BubbleWidth, false, true),
        ("SaveDeck", InstructionSide.Above, false, false, ArrowGap, false, BubbleWidth, false, false),
        ("DeckNameField", InstructionSide.Right, true, false, 0f, true, BubbleWidth, false, false),
    ];

    /// <summary>Room below the tally for the deck panel's row of its note and its Show all button.</summary>
    private const float TallyGap = ControlSize.Height + 3f * Space.Medium;

    public static SceneObject Build(Action next, out NUXSceneControlRenderer renderer)
    {
        var views = places
            .Select(
                (place, index) =>
                {
                    var (root, made) = view(
                        index,
                        place.Control,
                        place.Side,
                        place.Next ? next : null,
                        place.Arrow,
                        place.Gap,
                        (place.Width, place.Stacked)
                    );
                    made.foldsWhenWorkedOn = place.Folds;
                    return (Root: root, View: made);
                }
            )
            .ToArray();
        renderer = new NUXSceneControlRenderer { Views = [.. views.Select(made => made.View)] };
        var roots = views.Select((made, index) => places[index].InDialog ? made.Root.At(0f, 0f, OverDialogs - Depth) : made.Root);
        return new SceneObject(Name, [.. roots]).With(renderer).At(0f, 0f, Depth);
    }

    private static (SceneObject Root, NuxSceneControlView View) view(
        int index,
        string control,
        InstructionSide side,
        Action? next,
        bool arrow,
        float room,
        (float Width, bool Stacked) bubble
    )
    {
        var width = bubble.Width;
        // Beside the bubble's left end, or above it with the name plate just clear of the bubble.
        var (portraitX, portraitY) = bubble.Stacked
            ? (-width / 2f + RingSize / 2f, BubbleHeight / 2f + NamePlateHeight / 2f + Space.Tiny + RingSize / 2f)
            : (-(width + RingSize) / 2f, 0f);
        var text = Ui.AnimatedText(new TextLook(TypeSize.Body, Palette.Ink), width - 2f * Space.Large, Lines);
        // Below the bubble, the button keeps to the end nearest the control: a bubble right of a field would otherwise put it over
        // what stands further right on that row. Over a stacked bubble it stands beside Tulk, on the card under the two.
        var buttonX = (width / 2f - ButtonWidth / 2f) * (side == InstructionSide.Right ? -1f : 1f);
        var buttonY = bubble.Stacked ? portraitY : -BubbleHeight / 2f - ControlSize.Height / 2f - Space.Small;
        // Stacked over a panel, Tulk and his bubble stand on a card of the panel's own, which hides what they stand over whole
        // rather than leave pieces of it beside the ring; it reaches a little further above the ring, over the line of a caption, and
        // down to just above the control. Where the panel's lines come down that far, it reaches up over the line that it would cut.
        var backingHeight = portraitY + RingSize / 2f + BubbleHeight / 2f + BackingAbove + BackingBelow;
        var backingBottom = -BubbleHeight / 2f - BackingBelow;
        var backing = bubble.Stacked
            ? Ui.Sprite(Sprites.Panel, width + 2f * Space.Small, backingHeight)
                .Named(BackingName)
                .At(0f, backingBottom + backingHeight / 2f, 2f)
                .With(
                    new WholeLinesBacking
                    {
                        control = control,
                        bottom = backingBottom,
                        top = backingBottom + backingHeight,
                    }
                )
            : null;
        var dialog = new SceneObject(
            NuxSceneControlView.AvatarDialogName,
            backing,
            Ui.Sprite(Sprites.Ring, RingSize, RingSize, Palette.Brass).At(portraitX, portraitY),
            Ui.Sprite(TutorArt.Portrait("tulk", "happy"), PortraitSize, PortraitSize).At(portraitX, portraitY, -1f),
            // The name sits on a brass plate below the ring, so that it reads over whatever the bubble stands on.
            Ui.Sprite(Sprites.Pill, NamePlateWidth, NamePlateHeight, Palette.Brass).At(portraitX, portraitY - RingSize / 2f, -2f),
            Ui.Text("tutorial.guide.tulk", nameLook, NamePlateWidth).At(portraitX, portraitY - RingSize / 2f, -3f),
            Ui.Shadow(width, BubbleHeight).At(0f, 0f, 1f),
            Ui.Sprite(Sprites.Parchment, width, BubbleHeight).At(0f, 0f),
            text.At(0f, 0f, -1f),
            next is null ? null : Ui.PrimaryButton(TutorialTexts.Next, ButtonWidth).Named(NextName).OnClick(next).At(buttonX, buttonY, -1f)
        ).Inactive();
        SceneObject? pointer = arrow
            ? new SceneObject("Arrow").With(new NUXpopulate { doinkerArrow = Arrow(Icons.Down), Delay = ArrowDelay }).Inactive()
            : null;
        var made = new NuxSceneControlView
        {
            children = pointer is null ? [dialog] : [dialog, pointer],
            messageLabel = text.GetComponentInChildren<FTPAnimatedText>(),
            control = control,
            side = side,
            gap =
                arrow ? ArrowGap
                : bubble.Stacked ? StackedGap
                : Math.Max(room, Space.Medium),
            arrow = pointer,
        };
        return (new SceneObject($"Instruction{index}", dialog, pointer).With(made), made);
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
