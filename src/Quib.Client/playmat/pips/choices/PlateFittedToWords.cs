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

    /// <summary>
    /// Keeps the plate's top edge where it was built, so that lines added by wrapping grow the plate, and the words with it, downwards
    /// rather than up into what stands above.
    /// </summary>
    [Authored(Optional = true)]
    public bool KeepsTop;

    private float? builtTop;

    protected override void OnLateFrame()
    {
        var (size, scale) = (Label.TextSize, Label.Transform.LocalScale);
        if (size.X <= 0f)
            return;
        builtTop ??= Plate.LocalPosition.Y + Plate.LocalScale.Y / 2f;
        Plate.LocalScale = Plate.LocalScale with { X = size.X * scale.X + 2f * Margin };
        if (MarginAboveAndBelow is not { } rim)
            return;
        Plate.LocalScale = Plate.LocalScale with { Y = size.Y * scale.Y + 2f * rim };
        if (!KeepsTop)
            return;
        var middle = builtTop.Value - Plate.LocalScale.Y / 2f;
        Plate.LocalPosition = Plate.LocalPosition with { Y = middle };
        Label.Transform.LocalPosition = Label.Transform.LocalPosition with { Y = middle };
    }
}
