/*
 * Acts as its own renderer for the selected item: SetOptionSelected in the base class sets Model
 * here, which writes the string to SelectedNode, with null as empty text.
 */
namespace fhw.core.ui.canvas;

/// <summary>A combo box of strings.</summary>
public sealed class BasicComboBox : TypedComboBox<string>, IView<string>, ISceneObject
{
    [Authored]
    public CanvasText SelectedNode = null!;

    [Authored]
    public StringComboBoxNode NodeTemplate = null!;

    public string? Model
    {
        get => SelectedNode.Text;
        set => SelectedNode.Text = value ?? "";
    }

    protected override ComboBoxNode<string> nodeTemplate => NodeTemplate;

    protected override IView<string> selectedRenderer => this;
}
