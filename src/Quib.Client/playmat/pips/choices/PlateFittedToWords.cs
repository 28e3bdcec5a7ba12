namespace jux.playmat;

/// <summary>
/// Keeps the plate under a label as wide as the label's words and a margin on each side, so that a short line stands on a short plate
/// rather than on a bar that reaches under whatever stands beside it.
/// </summary>
public sealed class PlateFittedToWords : Behaviour
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    [Authored]
    public Transform Plate = null!;

    [Authored]
    public float Margin;

    protected override void OnLateFrame()
    {
        var words = Label.TextSize.X * Label.Transform.LocalScale.X;
        if (words > 0f)
            Plate.LocalScale = Plate.LocalScale with { X = words + 2f * Margin };
    }
}
