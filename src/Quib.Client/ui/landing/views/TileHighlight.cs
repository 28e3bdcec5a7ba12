namespace jux.ui;

/// <summary>Lights a picture button up under the pointer, and dims its picture while it is disabled.</summary>
public sealed class TileHighlight : Behaviour
{
    private static readonly Color Dimmed = Color.FromRgb(0x8C9699);

    [Authored]
    public Widget Art = null!;

    [Authored]
    public Widget[] Lights = [];

    private ButtonBase button = null!;
    private float light;

    protected override void OnCreate() => button = RequireComponent<ButtonBase>();

    protected override void OnLateFrame()
    {
        var lit = button.Look is ButtonLook.Hover or ButtonLook.Pressed;
        light = Scalar.Clamp01(light + (lit ? 1f : -1f) * Clock.DeltaTime / Motion.Feedback);
        foreach (var each in Lights)
            each.Alpha = light;
        Art.Color = button.IsEnabled ? Color.White : Dimmed;
    }
}
