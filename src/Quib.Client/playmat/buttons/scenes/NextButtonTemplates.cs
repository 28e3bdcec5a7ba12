namespace jux.playmat;

/// <summary>
/// The next button at its fixed place at the right edge of the board, with the lower place it moves to while a prize view needs the
/// right edge. It glows in the chosen colour when nothing is left to do, and reads cancel in its quieter face.
/// </summary>
public static class NextButtonTemplates
{
    /// <summary>
    /// Narrow enough that the button, at its place against the screen's edge, keeps a clear gap from the opponent's lowest prize cards
    /// beside it, which reach nearly as far right; the longest of its labels still fits.
    /// </summary>
    public const float Width = 176f;
    public const float Height = 56f;

    /// <summary>
    /// The lower place, taken while a long prize view or the friend's chat along the right edge needs the usual one: under the chat's
    /// panel and the player's deck box, above the corner's buttons.
    /// </summary>
    private const float SmooshedDrop = 252f;

    /// <summary>
    /// Close to the screen's edge, so that the button stands in the gap between the opponent's lowest prizes and the player's lost zone,
    /// clear of both: the board camera frames the mat alike at every window shape up to 16:9, and wider ones leave more room. Its right
    /// edge keeps to that of the game log, which opens over it, so that no strip of the button shows beside the open log.
    /// </summary>
    private const float EdgeMargin = GameLogView.EdgeMargin;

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

        var unsmooshed = Ui.Box("NextPlace", Width, Height, face).Pinned(Pivot.Right, EdgeMargin, 0f);
        var smooshed = Ui.Box("NextLowerPlace", Width, Height).Pinned(Pivot.Right, EdgeMargin, 0f);
        // The pin places the box itself, so the drop is a part of the pin's offset.
        smooshed.GetComponent<WidgetAnchor>()!.Offset += new Vector2(0f, -SmooshedDrop);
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
