namespace fhw.core.ui;

/// <summary>The four looks of a button.</summary>
public enum ButtonStates
{
    Up,
    Over,
    Down,
    Disabled,
}
