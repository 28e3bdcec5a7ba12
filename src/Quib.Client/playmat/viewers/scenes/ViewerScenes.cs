using jux.ui;

namespace jux.playmat;

/// <summary>
/// The pieces of the match scene that the pile viewers use: the blackouts that dim the board under them, the grids of slots that
/// their cards fly into, and the templates of their done button, arrows and stacked-cards check box.
/// </summary>
public static class ViewerScenes
{
    public const string DoneButtonPath = "playmat/viewers/Done";
    public const string ArrowButtonPath = "playmat/viewers/Arrow";
    public const string CheckboxPath = "playmat/viewers/Stacked";
    public const string TogglePath = "playmat/viewers/ShowPlaymat";

    private const float ToggleWidth = ControlSize.ButtonWidth - Space.Medium;

    /// <summary>The controls are scaled by 0.3 where they are placed; this makes their pixels read as on a screen there.</summary>
    private const float ControlPlacedScale = 0.3f;

    private const float ControlPixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale * ControlPlacedScale;

    /// <summary>Under the viewers' cards, over everything on the board.</summary>
    public const float VeilHeight = 3.2f;

    public const float GridHeight = 3.6f;

    private const float VeilSide = 60f;

    /// <summary>
    /// Transparent things are drawn farthest first. Centred this far beyond the board's middle, the veil counts as farther than
    /// the viewers' cards above it and nearer than every card lying on the board under it.
    /// </summary>
    private const float VeilCentreZ = 3.5f;
    public const float SlotGapX = 2.05f;
    public const float SlotGapZ = 2.75f;
    private const float VeilAlpha = 0.55f;

    /// <summary>The dark sheet of a blackout, which also takes the clicks meant for the board under it.</summary>
    public const string Veil = "Veil";

    /// <summary>How dark a veil grows with its second flag; a viewer without one can be given it from the start.</summary>
    public const float DeepVeilAlpha = 0.8f;
    private const float CheckPixels = 28f;
    private const float CheckboxWidth = 260f;

    /// <summary>Half the width of the placed stacked-cards check box, in board units.</summary>
    public const float CheckboxHalfWidth = CheckboxWidth / 2f / (ControlPixelsPerUnit / ControlPlacedScale);
    private const float ArrowPixels = 56f;

    /// <summary>Half the width of a placed arrow, in board units.</summary>
    public const float ArrowHalfWidth = ArrowPixels / 2f / (ControlPixelsPerUnit / ControlPlacedScale);

    /// <summary>Narrow enough for the arrows two units to either side.</summary>
    private const float DoneWidth = 110f;

    /// <summary>
    /// A dark veil over the board that fades in while its on flag is set, and deepens further with its second flag. A window given
    /// to it lies under the viewer's cards and shows with the veil.
    /// </summary>
    public static SceneObject Blackout(string name, out Animator animator, SceneObject? window = null, float shownAlpha = VeilAlpha)
    {
        var shown = new AnimationClip("Shown").Fade(Veil, (0f, 0f), (Motion.Feedback, shownAlpha));
        var deep = new AnimationClip("Deep").Fade(Veil, (0f, shownAlpha), (Motion.Feedback, DeepVeilAlpha));
        var hidden = new AnimationClip("Hidden").Fade(Veil, (0f, shownAlpha), (Motion.Feedback, 0f));
        var off = new AnimationClip("Off").Activate(Veil, (0f, false));
        if (window is not null)
        {
            // The viewers set both flags at once, so the veil passes through its first state within a frame: the window fades in
            // with whichever state the veil stays in.
            shown.Activate(window.Name, (0f, true)).Fade(window.Name, (0f, 0f), (Motion.Feedback, 1f));
            deep.Activate(window.Name, (0f, true)).Fade(window.Name, (0f, 0f), (Motion.Feedback, 1f));
            hidden.Fade(window.Name, (0f, 1f), (Motion.Feedback, 0f));
            off.Activate(window.Name, (0f, false));
        }
        // The veil takes the clicks and swipes meant for what is under it only while it is shown.
        var veil = BoardPrint
            .Flat(Veil, Ui.Sprite(Sprites.Solid, VeilSide * BoardPrint.PixelsPerUnit, VeilSide * BoardPrint.PixelsPerUnit, Palette.Night))
            .With(new BoxCollider { Size = new(VeilSide * BoardPrint.PixelsPerUnit, VeilSide * BoardPrint.PixelsPerUnit, 0f) })
            .At(0f, 0f, VeilCentreZ)
            .Inactive();
        return new SceneObject(name, veil, window?.Inactive())
            .At(0f, VeilHeight, 0f)
            .With(
                out animator,
                new Animator(
                    new AnimatorController()
                        .Parameter(ViewerFlags.On, ParameterKind.Bool)
                        .Parameter(ViewerFlags.Second, ParameterKind.Bool)
                        .State(off.Name, off)
                        .To(shown.Name, When.True(ViewerFlags.On))
                        .State(shown.Activate(Veil, (0f, true)))
                        .To(deep.Name, When.True(ViewerFlags.Second))
                        .To(hidden.Name, When.False(ViewerFlags.On))
                        .State(deep.Activate(Veil, (0f, true)))
                        .To(hidden.Name, When.False(ViewerFlags.On))
                        .State(hidden)
                        .Then(off.Name)
                        .To(shown.Name, When.True(ViewerFlags.On))
                )
            );
    }

    /// <summary>
    /// Rows of slots over the middle of the board, into which a viewer lays its cards; a slot fades while its page turns. A centred
    /// grid stands a page of fewer cards about its middle. The slots, and the cards laid into them, stand <paramref name="scale"/>
    /// times as large as a card on the board, and as far apart, from the middle of one to the next across and along by
    /// <paramref name="step"/> times that scale, or the standard gaps; the controls that a viewer hangs on the grid keep their size.
    /// </summary>
    public static SceneObject Grid(
        string name,
        int columns,
        int rows,
        Vector3 centre,
        out SlottedGridLayout grid,
        bool centred = false,
        float scale = 1f,
        Vector2? step = null
    )
    {
        var gap = (step ?? new Vector2(SlotGapX, SlotGapZ)) * scale;
        var slots = Enumerable
            .Range(0, columns * rows)
            .Select(slot =>
                new SceneObject($"Slot{slot}", PlaymatCardStackCounterView())
                    .At((slot % columns - (columns - 1) / 2f) * gap.X, 0f, ((rows - 1) / 2f - slot / columns) * gap.Y)
                    .Scaled(scale)
                    .With(new Animator(SlotController()))
            )
            .ToList();
        return new SceneObject(name, slots)
            .At(centre.X, centre.Y, centre.Z)
            .With(
                out grid,
                centred
                    ? new CentredSlotGrid
                    {
                        CardLayer = Layer.Reveal,
                        slots = [.. slots.Select(slot => slot.GetComponent<Animator>()!)],
                        Columns = columns,
                        Gap = gap,
                    }
                    : new SlottedGridLayout { CardLayer = Layer.Reveal, slots = [.. slots.Select(slot => slot.GetComponent<Animator>()!)] }
            );
    }

    /// <summary>The count of a stack, on a pill at the corner of its slot.</summary>
    private static SceneObject PlaymatCardStackCounterView() =>
        new SceneObject(
            "Count",
            Ui.Sprite(Sprites.Pill, 44f, 26f, Palette.Night.WithAlpha(0.85f)),
            Ui.TextArea(null, TextLook.Strong, 44f).At(0f, 0f, -1f)
        )
            .Rotated(90f)
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
            .At(BoardPrint.CardWidth / 2f - 0.2f, 0.08f, -BoardPrint.CardHeight / 2f + 0.2f)
            .With<PlaymatCardStackCounter>()
            .With(new RenderGroup { SortsAsOne = true });

    private static AnimatorController SlotController() =>
        new AnimatorController()
            .Parameter(ViewerFlags.Fade, ParameterKind.Bool)
            .Parameter(SlottedGridLayout.EmptyParameter, ParameterKind.Bool)
            .State("Clear", new AnimationClip("Clear").Fade("Count", (0f, 0f), (Motion.Feedback, 1f)))
            .To("Faded", When.True(ViewerFlags.Fade))
            .State("Faded", new AnimationClip("Faded").Fade("Count", (0f, 1f), (Motion.Feedback, 0f)))
            .To("Clear", When.False(ViewerFlags.Fade));

    /// <summary>
    /// Lays pixel-sized controls flat on the board, their pixels as large as on a screen once placed. They sort as one piece, so that
    /// their words, whose place is their top corner, are not drawn under their faces.
    /// </summary>
    private static SceneObject flat(string name, params SceneObject[] pieces) =>
        new SceneObject(name, pieces).Rotated(90f).Scaled(1f / ControlPixelsPerUnit).With(new RenderGroup { SortsAsOne = true });

    [Template(DoneButtonPath)]
    private static SceneObject done()
    {
        var face = Ui.PrimaryButton(ViewerTexts.Done, DoneWidth).Named("Button");
        return listenable(new SceneObject("Done", flat("Face", face)), face);
    }

    /// <summary>The glyph is the first sprite, so that the backward arrow can turn it round.</summary>
    [Template(ArrowButtonPath)]
    private static SceneObject arrow()
    {
        var face = Ui.Pressable("Button", Sprites.Button, ArrowPixels, ArrowPixels);
        var glyph = Ui.Icon(Icons.Forward, ArrowPixels * 0.55f, Palette.Text).Named("Glyph").At(0f, 0f, -2f);
        return listenable(new SceneObject("Arrow", flat("Face", glyph, face)), face);
    }

    [Template(CheckboxPath)]
    private static SceneObject stacked()
    {
        var left = (CheckPixels - CheckboxWidth) / 2f;
        var indent = CheckPixels + Space.Small;
        var face = Ui.Pressable(
            "Box",
            Sprites.QuietButton,
            CheckboxWidth,
            ControlSize.Height,
            Ui.Sprite(Sprites.CheckBox, CheckPixels, CheckPixels).At(left, 0f),
            Ui.Sprite(Sprites.CheckMark, CheckPixels, CheckPixels).At(left, 0f, -1f).Get(out Widget mark),
            Ui.Text(ViewerTexts.Stacked, TextLook.Body, CheckboxWidth - indent - Space.Small, align: Pivot.Left)
                .At(indent / 2f, 0f)
                .Get(out JuxFTPTextArea caption)
        );
        var checkbox = new CommandListenableCheckbox
        {
            Checkmark = mark,
            Label = caption,
            StartChecked = true,
        };
        face.With(new CommandListenableUIButton { Element = checkbox });
        return new SceneObject("Stacked", flat("Face", face)).With(checkbox);
    }

    /// <summary>The root keeps the click for the viewer, so that placing and destroying the root is all a viewer does.</summary>
    private static SceneObject listenable(SceneObject root, SceneObject face)
    {
        var button = new CommandListenableButton
        {
            Button = face.GetComponent<ImageButton>()!,
            Label = face.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
        };
        face.With(new CommandListenableUIButton { Element = button });
        return root.With(button);
    }

    /// <summary>
    /// A button lying flat over the board where it is placed, unscaled, beside the cards that it hides and shows again; a little
    /// narrower than the stock buttons, as the reveal windows' own, to fit between the laid-out prizes and the player's prize cards.
    /// </summary>
    [Template(TogglePath)]
    private static SceneObject toggle()
    {
        var button = Ui.Button(ViewerTexts.ShowPlaymat, ToggleWidth).Named("Button").AsFuiButton().Get(out FuiButton pressed);
        var face = new SceneObject("Face", button)
            .Rotated(90f)
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true });
        return new SceneObject("ShowPlaymat", face).With(new TogglePlaymatOnClick { HidePlaymatButton = pressed });
    }
}
