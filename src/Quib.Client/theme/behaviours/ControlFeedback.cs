namespace jux.theme;

/// <summary>What every stock control does beside swapping its face: it sounds, sinks when pressed and dims when disabled.</summary>
public sealed class ControlFeedback : Behaviour
{
    private const float DisabledAlpha = 0.5f;
    private const float HoverVolume = 0.5f;

    [Authored]
    public ButtonBase Button = null!;

    [Authored]
    public Panel Content = null!;

    [Authored]
    public bool Sinks = true;

    /// <summary>Shown while the control has the keyboard.</summary>
    [Authored(Optional = true)]
    public Widget? FocusRing;

    [Authored, SoundId]
    public string ClickSound = SoundIds.Press;

    /// <summary>A face drawn over the plain one while the control is hovered or pressed.</summary>
    [Authored(Optional = true)]
    public Widget? LitFace;

    private bool hovered;

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnDisabled() => hovered = false;

    protected override void OnLateFrame()
    {
        var look = Button.Look;
        Content.Alpha = look == ButtonLook.Disabled ? DisabledAlpha : 1f;
        Content.Transform.MoveInPlane(Sinks && look == ButtonLook.Pressed ? Vector2.Down : Vector2.Zero);
        FocusRing?.Enabled = WidgetInput.Selected == SceneObject;
        LitFace?.Enabled = look is ButtonLook.Hover or ButtonLook.Pressed;
    }

    private void OnHover(bool isOver)
    {
        // The toolkit repeats the notice after a release.
        if (isOver && !hovered)
            Sounds.Play(SoundIds.Hover, HoverVolume);
        hovered = isOver;
    }

    private void OnLeftClick() => Sounds.Play(ClickSound);
}
