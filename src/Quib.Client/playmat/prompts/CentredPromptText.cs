namespace jux.playmat;

/// <summary>
/// Keeps the block of the strip's question in the middle of the strip, however the listener anchors it: while the countdown shows, the
/// listener hangs the block from its lower edge, which would otherwise stand in the middle and lift the question into the top half.
/// </summary>
public sealed class CentredPromptText : Behaviour
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    public CentredPromptText() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnLateFrame()
    {
        var block = Label.TextArea;
        var middle = block.YMin + block.Height / 2f;
        if (Label.Transform.LocalPosition.Y != -middle)
            Label.Transform.LocalPosition = Label.Transform.LocalPosition with { Y = -middle };
    }
}
