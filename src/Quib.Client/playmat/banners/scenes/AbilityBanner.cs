namespace jux.playmat;

/// <summary>
/// The banner over the board that names an attack or ability as it is used. It sweeps in from its owner's side (the opponent's along
/// the upper half, the player's along the lower), holds while the name is read, and fades; it is hidden and idle in between.
/// </summary>
public static class AbilityBanner
{
    private const float Width = 440f;
    private const float Height = 72f;
    private const float TextWidth = Width - 2f * 56f;

    /// <summary>How far from the middle of the screen each side's banner rests.</summary>
    private const float RestHeight = 196f;

    /// <summary>How far from its resting place a banner sweeps in.</summary>
    private const float SweepFrom = 220f;

    /// <summary>The banner passes in front of the ability menu and the buttons of the board, whose pieces stack a few steps deep.</summary>
    private const float InFrontOfMenus = -16f;

    private const float SweepSeconds = 0.3f;
    private const float HoldUntil = 1.5f;
    private const float GoneAt = 1.8f;

    private static readonly TextLook Name = TextLook.Heading with { Color = Palette.Text, IsBold = true };

    public static SceneObject Build(out AbilityPopinRenderer renderer)
    {
        var ribbon = Ui.Stack(
                Ui.Sprite(Sprites.CaptionBanner, Width, Height).Named("Frame").Get(out SpriteWidget frame),
                Ui.Text(null, Name, TextWidth).Named("Label").Get(out JuxFTPTextArea label)
            )
            .Named("Ribbon")
            .Shadowed()
            .Inactive();
        var animator = new Animator(Controller());
        renderer = new AbilityPopinRenderer
        {
            BackgroundFrame = frame,
            Label = label,
            animator = animator,
        };
        return Ui.Box("AbilityBanner", Width, Height, ribbon).At(0f, 0f, InFrontOfMenus).With(animator, renderer).OnLayer(Ui.Layer);
    }

    private static AnimatorController Controller() =>
        new AnimatorController()
            .State(new AnimationClip(AbilityPopinRenderer.IdleState).Activate("Ribbon", (0f, false)))
            .OnEnter(nameof(AbilityPopinRenderer.Event_isIdle))
            .To("Opponent", When.Trigger(AbilityPopinRenderer.OpponentTriggerName))
            .To("Player", When.Trigger(AbilityPopinRenderer.PlayerTriggerName))
            .State(Sweep("Opponent", RestHeight, SweepFrom))
            .OnEnter(nameof(AbilityPopinRenderer.Event_isNotIdle))
            .Then(AbilityPopinRenderer.IdleState)
            .State(Sweep("Player", -RestHeight, -SweepFrom))
            .OnEnter(nameof(AbilityPopinRenderer.Event_isNotIdle))
            .Then(AbilityPopinRenderer.IdleState);

    /// <summary>In from the side with a small overshoot, a pause to read, then out.</summary>
    private static AnimationClip Sweep(string name, float height, float from) =>
        new AnimationClip(name)
            .Activate("Ribbon", (0f, true), (GoneAt, false))
            .Move(
                "Ribbon",
                (0f, new Vector3(from, height, 0f)),
                (SweepSeconds, new Vector3(0f, height, 0f), Easing.OutBack),
                (GoneAt, new Vector3(0f, height, 0f))
            )
            .Fade("Ribbon", (0f, 0f), (SweepSeconds, 1f), (HoldUntil, 1f), (GoneAt, 0f));
}
