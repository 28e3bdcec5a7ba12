namespace jux.tutorial;

/// <summary>Where Tulk, the Society's warden, has a word for the player outside the tutorial.</summary>
public static class HostScenes
{
    private const float TipWidth = 560f;
    private const float TipHeight = 56f;
    private const float PortraitSize = 44f;
    private const float SlideOut = 24f;

    /// <summary>Tulk's portrait and a tip that changes every few seconds, on a dark strip.</summary>
    public static SceneObject LandingTip()
    {
        var textWidth = TipWidth - PortraitSize - 3f * Space.Medium;
        var tip = new LandingTrainerTip { slideOutXOffset = SlideOut };
        var strip = Ui.Box(
                "Strip",
                TipWidth,
                TipHeight,
                Ui.Sprite(Sprites.Rounded, TipWidth, TipHeight, Palette.Night.WithAlpha(0.85f)),
                Ui.Row(
                        Space.Medium,
                        Ui.Sprite(TutorArt.Portrait("tulk", "happy"), PortraitSize, PortraitSize),
                        Ui.Column(
                            Space.None,
                            Pivot.Left,
                            Ui.Text(TutorialTexts.TipTitle, TextLook.Strong with { Color = Palette.Brass }, textWidth, align: Pivot.Left),
                            Ui.Caption(null, textWidth, lines: 2, align: Pivot.Left).Get(out JuxFTPTextArea label)
                        )
                    )
                    .At(0f, 0f, -1f)
            )
            .As(out var animated);
        (tip.label, tip.animatedTip) = (label, animated);
        var root = new SceneObject("TrainerTip", strip).Taking(TipWidth, TipHeight).With(tip);
        tip.nestedOffset = root.Transform;
        return root;
    }
}
