namespace fhw.core.layout;

/// <summary>
/// Sizes a background to the printed text of a label rather than to the widgets under it: a tag or a chip that is as wide as
/// its words.
/// </summary>
public class EncapsulateLabelWidget : EncapsulateWidget
{
    private JuxFTPTextArea? targetLabel;

    protected override void markDirty()
    {
        targetLabel = Target?.Value?.GetComponent<JuxFTPTextArea>();
        if (targetLabel is not null)
            base.markDirty();
    }

    /// <summary>A box around the origin as large as the label's text, in the label's scale.</summary>
    public override Bounds GetBounds()
    {
        if (targetLabel is null)
            return default;

        var (text, scale) = (targetLabel.TextSize, targetLabel.Transform.LocalScale);
        return new Bounds(Vector3.Zero, new Vector3(text.X * scale.X, text.Y * scale.Y, 0f));
    }
}
