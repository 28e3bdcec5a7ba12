namespace jux.playmat;

/// <summary>
/// The next button at its one place at the foot of the screen's lower right corner, below the mat's near edge and the corner's
/// buttons, with the chat's button beside it: the open game log and the chat along the right edge end above it, the hand ends short
/// of it and the board's lowest piles stand above it at every window shape, so that nothing that opens moves it. It glows in the
/// chosen colour when nothing is left to do, and reads cancel in its quieter face.
/// </summary>
public static class NextButtonTemplates
{
    public const float Width = 176f;
    public const float Height = 56f;

    /// <summary>
    /// Close to the screen's right edge, keeping to the right edge of the game log and of the corner's buttons above it.
    /// </summary>
    private const float EdgeMargin = GameLogView.EdgeMargin;

    /// <summary>
    /// Nearer the screen's foot than the players' corners, so that at the design's shape the button stands wholly below the mat's near
    /// edge, which runs a little above the foot of the buttons beside it.
    /// </summary>
    private const float BottomMargin = Space.Small;

    /// <summary>How far up from the bottom of the screen the button reaches.</summary>
    public const float Top = BottomMargin + Height;

    /// <summary>
    /// The glow pulses in brightness, down to this share and back, and never in size, so that it stays clear of the prizes.
    /// </summary>
    private const float GlowPulse = 0.5f;
    private const float PulseSeconds = 0.6f;

    private const string Glow = "NoOptionsLeft";
    private const string Light = "Light";
    private const string LightPath = Glow + "/" + Light;

    public sealed record Pieces(SceneObject Root, NextButton Button, NextButtonClickHandler Handler, NextButtonSmoosher Smoosher);

    public static Pieces Build()
    {
        var handler = new NextButtonClickHandler();
        // A near glow: the gap between the button and the opponent's lowest prizes is narrower than a glow's reach.
        var glow = Ui.Box(Glow, Width, Height, Ui.NearGlow(Width, Height, Palette.Chosen).Named(Light)).Inactive();
        var button = Ui.PrimaryButton(null, Width, height: Height)
            .Named("NextButton")
            .Get(out ImageButton image)
            .Get(out JuxFTPTextArea label)
            .OnClick(handler.OnClick);
        var face = Ui.Box("Next", Width, Height, glow, button);
        var pulse = new Animator(
            new AnimatorController()
                .Parameter(NextButton.NoOptionsParameter, ParameterKind.Bool)
                .State("Still", new AnimationClip("Still").Fade(LightPath, (0f, 1f)))
                .To("Pulse", When.True(NextButton.NoOptionsParameter))
                .State(
                    "Pulse",
                    new AnimationClip("Pulse").Fade(LightPath, (0f, 1f), (PulseSeconds / 2f, GlowPulse), (PulseSeconds, 1f)).Looping()
                )
                .To("Still", When.False(NextButton.NoOptionsParameter))
        );
        var next = new NextButton
        {
            label = label,
            ButtonEffect2DAnimator = glow,
            imageButton = image,
            animator = pulse,
            noOptionsLeftNormalSprite = Sprites.PrimaryButton + Sprites.HoverSuffix,
            noOptionsLeftHoverSprite = Sprites.PrimaryButton + Sprites.PressedSuffix,
            cancelNormalSprite = Sprites.Button,
            cancelHoverSprite = Sprites.Button + Sprites.HoverSuffix,
            cancelPressedSprite = Sprites.Button + Sprites.PressedSuffix,
            cancelDisabledSprite = Sprites.Button + Sprites.DisabledSuffix,
        };
        face.With(pulse, next, handler);

        var unsmooshed = Ui.Box("NextPlace", Width, Height, face).Pinned(Pivot.BottomRight, EdgeMargin, BottomMargin);
        // A long prize view asks for the lower place to make room beside it; the corner is already clear of every prize view, so the
        // lower place is the same spot, and the button never moves.
        var smooshed = Ui.Box("NextLowerPlace", Width, Height).Pinned(Pivot.BottomRight, EdgeMargin, BottomMargin);
        var smoosher = new NextButtonSmoosher
        {
            smooshedAnchor = smooshed.Transform,
            unsmooshedAnchor = unsmooshed.Transform,
            nextButton = face,
        };
        var root = new SceneObject("NextButtonPlaces", unsmooshed, smooshed).With(smoosher).OnLayer(Ui.Layer);
        return new Pieces(root, next, handler, smoosher);
    }
}
