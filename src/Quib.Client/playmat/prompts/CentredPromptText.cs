namespace jux.playmat;

/// <summary>
/// Keeps the block of the strip's question in the middle of the strip, however the listener anchors it: while the countdown shows, the
/// listener hangs the block from its lower edge, which would otherwise stand in the middle and lift the question into the top half.
/// </summary>
public sealed class CentredPromptText : HeightAfterPlacement
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    protected override (Transform Moved, float Y)? Wanted()
    {
        var block = Label.TextArea;
        return (Label.Transform, -(block.YMin + block.Height / 2f));
    }
}
