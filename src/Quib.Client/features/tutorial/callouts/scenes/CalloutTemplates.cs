namespace jux.tutorial;

/// <summary>A guide's callout, portrait on the left or on the right of its bubble, and the layer that holds a screen's two slots.</summary>
public static class CalloutTemplates
{
    /// <summary>The height of a callout's bubble, the tallest of its pieces.</summary>
    public const float BubbleHeight = 104f;

    private const float PortraitSize = 88f;
    private const float RingSize = PortraitSize + 10f;
    private const float BubbleWidth = 440f;
    private const int Lines = 3;
    private const float SlideSeconds = 0.4f;
    private const float ButtonWidth = 140f;
    private const float TopSlotY = 196f;
    private const float BottomSlotY = -214f;

    /// <summary>
    /// The callout that points the player at the first pack stands this far below the window's top edge, between the collection's filters
    /// and the chosen pack's picture, over the pack's name: the picture, which the collection draws larger in a taller window, stays
    /// whole in sight under it at every window shape.
    /// </summary>
    private const float PackNoteTop = 290f;

    /// <summary>Once a pack's cards lie open, the last callout stands left of the Done button, under the cards' lower row.</summary>
    private const float DoneSlotX = -236f;

    private const float DoneSlotY = -290f;

    /// <summary>Over the screen's contents and a pack's opening, under its dialogs.</summary>
    private const float OverlayDepth = ScreenDepth.Popups * 0.8f;

    public const string LeftPath = "tutorial/LeftCallout";
    public const string RightPath = "tutorial/RightCallout";
    public const string OverlayPath = "tutorial/OverlayCallouts";

    public static NUXCalloutView Left { get; } = Callout("LeftCallout", portraitLeft: true);
    public static NUXCalloutView Right { get; } = Callout("RightCallout", portraitLeft: false);

    [Template(LeftPath)]
    private static SceneObject left() => Callout("LeftCallout", portraitLeft: true).SceneObject;

    [Template(RightPath)]
    private static SceneObject right() => Callout("RightCallout", portraitLeft: false).SceneObject;

    /// <summary>The popup that plays a sequence of callouts in a slot at the top and one at the bottom.</summary>
    [Template(OverlayPath)]
    private static SceneObject overlay()
    {
        var top = new SceneObject("TopSlot").With(out NUXCalloutSlot topSlot, new NUXCalloutSlot()).At(0f, TopSlotY);
        var bottom = new SceneObject("BottomSlot").With(out NUXCalloutSlot bottomSlot, new NUXCalloutSlot()).At(0f, BottomSlotY);
        return new SceneObject("OverlayCallouts", top, bottom)
            .With(new NUXOverlayCalloutView { topSlot = topSlot, botSlot = bottomSlot })
            .OnLayer(Ui.Layer);
    }

    private static NUXCalloutView Callout(string name, bool portraitLeft)
    {
        var spoken = new TextLook(TypeSize.Body, Palette.Ink);
        var view = new NUXCalloutView
        {
            animationDuration = SlideSeconds,
            LineHeight = spoken.LineHeight,
            Lines = Lines,
        };
        // The portrait's ring stands a small gap beyond the bubble's edge.
        var toward = portraitLeft ? -1f : 1f;
        var speech = -toward * (PortraitSize + BubbleWidth) / 4f;
        var face = speech + toward * (BubbleWidth / 2f + Space.Small + RingSize / 2f);
        var text = Ui.AnimatedText(spoken, BubbleWidth - 2f * Space.Large, Lines);
        var root = new SceneObject(
            name,
            Ui.Sprite(Sprites.Ring, RingSize, RingSize, Palette.Brass).Named("Frame").Get(out SpriteWidget frame).At(face, 0f),
            Ui.Sprite(TutorArt.Portrait("tasni", "default"), PortraitSize, PortraitSize)
                .Named("Portrait")
                .Get(out SpriteWidget portrait)
                .At(face, 0f, -1f),
            Ui.Caption(null, RingSize + Space.Huge).Get(out JuxFTPTextArea name_).At(face, -RingSize / 2f - Space.Small, -1f),
            Ui.Sprite(Sprites.Parchment, BubbleWidth, BubbleHeight).Named("Bubble").Get(out SpriteWidget bubble).At(speech, 0f),
            text.At(speech, 0f, -1f),
            // A callout that asks for an answer offers it below its bubble once its line is said.
            Ui.PrimaryButton(null, ButtonWidth, icon: null)
                .Named("CalloutButton")
                .With(out UIAdvancedImageButton button, new UIAdvancedImageButton())
                .OnClick(view.OKClicked)
                .Get(out JuxFTPTextArea caption)
                .At(speech + BubbleWidth / 2f - ButtonWidth / 2f, -BubbleHeight / 2f - ControlSize.Height / 2f - Space.Small, -1f)
                .Inactive()
        ).With(view);
        (view.actionButtons, view.actionButtonOneLabel) = ([button], caption);
        (view.portraitFrame, view.portrait, view.portraitName, view.messageBackground, view.messageLabel) = (
            frame,
            portrait,
            name_,
            bubble,
            text.GetComponentInChildren<FTPAnimatedText>()!
        );
        return root.OnLayer(Ui.Layer).AsTemplate<NUXCalloutView>();
    }

    /// <summary>
    /// The collection's pack tutorial: its model's provider, a slot above the chosen pack and one beside the opened pack's Done button,
    /// each filled by the callout steps that it targets, and the collection's own handler of the pack steps.
    /// </summary>
    public static SceneObject CollectionPackTutorial()
    {
        var note = new SceneObject("PackNoteSlot")
            .With(out NUXCalloutSlot noteSlot, new NUXCalloutSlot())
            .Pinned(Pivot.Top, 0f, PackNoteTop);
        var done = new SceneObject("DoneSlot").With(out NUXCalloutSlot doneSlot, new NUXCalloutSlot()).At(DoneSlotX, DoneSlotY);
        return new SceneObject(
            "PackTutorial",
            note.With(Slot(noteSlot, 0, 4)),
            done.With(Slot(doneSlot, 6)),
            new SceneObject("PackSteps").With(new HandleCollectionSceneTutorialData()).Tagged(Finder.TAG)
        )
            .With(new SubscriptionProvider(), new CollectionSceneTutorialProvider())
            .At(0f, 0f, OverlayDepth)
            .Tagged(Finder.TAG);
    }

    private static SceneTutorialStepCalloutSubscriber Slot(NUXCalloutSlot slot, params int[] steps) =>
        new()
        {
            slot = slot,
            stepTargets = [.. steps.Select(step => new SceneTutorialStepTarget(step, CollectionSceneTutorialProvider.ModelKey))],
        };
}
