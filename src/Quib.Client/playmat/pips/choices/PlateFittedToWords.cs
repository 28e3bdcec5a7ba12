namespace jux.playmat;

/// <summary>
/// Keeps the plate under a label as wide as the label's words and a margin on each side, so that a short line stands on a short plate
/// rather than on a bar that reaches under whatever stands beside it; given a margin above and below as well, it keeps the plate as tall
/// as the lines that the words wrap onto.
/// </summary>
public sealed class PlateFittedToWords : Behaviour
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    [Authored]
    public Transform Plate = null!;

    [Authored]
    public float Margin;

    [Authored(Optional = true)]
    public float? MarginAboveAndBelow;

    protected override void OnLateFrame()
    {
        var (size, scale) = (Label.TextSize, Label.Transform.LocalScale);
        if (size.X <= 0f)
            return;
        Plate.LocalScale = Plate.LocalScale with { X = size.X * scale.X + 2f * Margin };
        if (MarginAboveAndBelow is { } rim)
            Plate.LocalScale = Plate.LocalScale with { Y = size.Y * scale.Y + 2f * rim };
    }
}
