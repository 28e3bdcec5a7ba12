namespace fhw.core.ui.canvas;

/// <summary>Shows the text of its item's key.</summary>
public sealed class StringComboBoxNode : ComboBoxNode<string>
{
    [Authored]
    public CanvasText label = null!;

    protected override void init(string datum) => label.Text = L.LT(datum) ?? "";
}
