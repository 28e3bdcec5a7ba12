namespace jux.playmat;

/// <summary>The number that rises from a card that was hit or healed.</summary>
public static class FloatingTextTemplate
{
    public const string Path = "playmat/FloatingText";

    /// <summary>Board units the number rises in a second.</summary>
    private const float RisePerSecond = 1.2f;
    private const float Seconds = 1.1f;
    private const float NumberWidth = 200f;

    private static readonly TextLook number = new(TypeSize.Title * 1.5f, Palette.Danger, IsDisplay: true, IsBold: true);

    [Template(Path)]
    public static SceneObject Build() =>
        new SceneObject(
            "FloatingText",
            new SceneObject("Number", Ui.Text(null, number, NumberWidth).Get(out JuxFTPTextArea text)).Scaled(
                BoardPrint.LabelScale / BoardPrint.PixelsPerUnit
            )
        ).With(
            new PlaymatFloatingText
            {
                Text = text,
                Duration = Seconds,
                rate = RisePerSecond / PlaymatFloatingText.FramesPerSecond,
            }
        );
}
