namespace fhw.core.ui.canvas;

/// <summary>A selectable that opens a list of choices.</summary>
public abstract class ComboBox : Selectable
{
    /// <summary>Gives the index of the chosen item.</summary>
    [Authored]
    public SelectedIndexChanged onSelectChanged = new();

    /// <summary>Gives whether the list is open.</summary>
    [Authored]
    public OpenStateChanged onDropDownChanged = new();

    public sealed class SelectedIndexChanged : WiredEvent<int>;

    public sealed class OpenStateChanged : WiredEvent<bool>;
}
