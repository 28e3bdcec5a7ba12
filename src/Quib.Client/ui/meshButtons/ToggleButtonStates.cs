namespace fhw.core.ui;

/// <summary>The looks of a toggle: the <see cref="ButtonStates"/> in their order, selected and then not.</summary>
public enum ToggleButtonStates
{
    SelectedUp,
    SelectedOver,
    SelectedDown,
    SelectedDisabled,
    UnselectedUp,
    UnselectedOver,
    UnselectedDown,
    UnselectedDisabled,
}
