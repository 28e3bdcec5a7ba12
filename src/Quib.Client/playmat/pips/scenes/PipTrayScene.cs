namespace jux.playmat;

/// <summary>The pip tray beside the ability-select area: a dark well with the prompt over it, into whose numbered slots pips fly.</summary>
public static class PipTrayScene
{
    public const string SlotPath = "playmat/pips/Slot";

    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;
    private const float LabelWidth = 400f;
    private const float SlotPixels = 20f;

    /// <summary>How far the prompt's plate reaches past its words on each side, and above and below them, clear of the well.</summary>
    private const float PlatePadding = Space.Small;

    private const float PlateRim = Space.Tiny;

    /// <summary>One pip, drawn at its full size, and a little room around it.</summary>
    private const float Gap = 0.52f;

    /// <summary>The room of one slot in the well, which <see cref="PipTrayWell"/> sizes to the slots of each choice.</summary>
    private const float Cell = Gap * PixelsPerUnit;

    /// <summary>Pips and slots lie a hair above the well, pips above the rings, so that neither hides under the well.</summary>
    private static readonly Vector3 PipLift = new(0f, 0.04f, 0f);

    private static readonly Vector3 SlotLift = new(0f, 0.02f, 0f);

    /// <summary>
    /// Above the board, under the card shown in the ability-select area; its prompt stands centred at <paramref name="promptAway"/>
    /// while no card stands there.
    /// </summary>
    public static SceneObject Build(Vector3 position, Vector3 promptAway, out PipTrayArea tray)
    {
        // The prompt stands on a plate of the prompt strip's kind, as wide as its words, so that it reads over the board's print and
        // the empty places that it crosses.
        var plate = Ui.Sprite(Sprites.Panel, LabelWidth, TextLook.Strong.LineHeight + 2f * PlateRim)
            .Named("LabelPlate")
            .At(-Cell / 2f - PlatePadding, Cell + PlateRim, 0.5f)
            .Get(out SpriteWidget plateWidget);
        plateWidget.Pivot = Pivot.Left;
        var face = new SceneObject(
            "Face",
            Ui.Sprite(Sprites.Well, Cell, Cell).Named("Well").At(0f, 0f, 1f).As(out var well),
            plate,
            // The prompt starts or ends at the well's first slot, by which side of it keeps clear of the creatures.
            Ui.Text(null, TextLook.Strong, LabelWidth, align: Pivot.Left)
                .Named("Label")
                .At((LabelWidth - Cell) / 2f, Cell + PlateRim)
                .Get(out JuxFTPTextArea label)
        ).Rotated(90f).Scaled(1f / PixelsPerUnit).With(new RenderGroup { SortsAsOne = true });
        // The tray's own clips tell it whether it is on screen: clicks on pips read that to keep the paying creature where it is.
        var shown = new AnimationClip("Shown")
            .Activate("Face", (0f, true))
            .Fade("Face", (0f, 0f), (Motion.Feedback, 1f))
            .Event(0f, nameof(PipTrayArea.ToggleOffscreen));
        var hidden = new AnimationClip("Hidden")
            .Fade("Face", (0f, 1f), (Motion.Feedback, 0f))
            .Activate("Face", (Motion.Feedback, false))
            .Event(0f, nameof(PipTrayArea.ToggleOffscreen));
        var away = new SceneObject("PromptAwayFromCreatures").At(
            promptAway.X - position.X,
            promptAway.Y - position.Y,
            promptAway.Z - position.Z
        );
        return new SceneObject("PipTray", face, away)
            .At(position.X, position.Y, position.Z)
            .With(
                new Animator(
                    new AnimatorController()
                        .Parameter(PipTrayArea.ShowParameter, ParameterKind.Bool)
                        .State("Off", new AnimationClip("Off").Activate("Face", (0f, false)))
                        .To(shown.Name, When.True(PipTrayArea.ShowParameter))
                        .State(shown)
                        .To(hidden.Name, When.False(PipTrayArea.ShowParameter))
                        .State(hidden)
                        .To(shown.Name, When.True(PipTrayArea.ShowParameter))
                )
            )
            .With(
                out tray,
                new PipTrayArea
                {
                    gap = Gap,
                    pipScale = 1f,
                    pipOffset = PipLift,
                    slotOffset = SlotLift,
                    emptySlotTemplate = Templates.Load(SlotPath)!.GetComponent<Animator>()!,
                    label = label,
                    labelPlate = plate.Transform,
                    labelPlatePadding = PlatePadding,
                    labelSlotWidth = Cell,
                    labelAwayFromCreatures = away.Transform,
                }
            )
            .With(
                new PipTrayWell
                {
                    tray = tray,
                    well = well.Transform,
                    cell = Cell,
                }
            );
    }

    /// <summary>A ring with its number, that fades in when needed and out when no longer.</summary>
    [Template(SlotPath)]
    private static SceneObject slot()
    {
        var face = new SceneObject(
            "Face",
            Ui.Sprite(Sprites.Halo, SlotPixels * 1.6f, SlotPixels * 1.6f, Palette.Selectable.WithAlpha(0.5f)).Named("Ring"),
            Ui.Text(null, TextLook.Caption with { Color = Palette.Text }, SlotPixels * 2f).Named("Number").At(0f, 0f, -1f)
        )
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true });
        var open = new AnimationClip("Open").Fade("Face", (0f, 0f), (Motion.Feedback, 1f));
        var closing = new AnimationClip("Closing").Fade("Face", (0f, 1f), (Motion.Feedback, 0f));
        return new SceneObject("PipSlot", face).With(
            new Animator(
                new AnimatorController()
                    .Parameter(PipTrayArea.ShowParameter, ParameterKind.Bool)
                    .State("Closed", new AnimationClip("Closed").Fade("Face", (0f, 0f)))
                    .To(open.Name, When.True(PipTrayArea.ShowParameter))
                    .State(open)
                    .To(closing.Name, When.False(PipTrayArea.ShowParameter))
                    .State(closing)
            )
        );
    }
}
