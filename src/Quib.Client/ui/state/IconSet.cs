namespace jux.ui;

/// <summary>The sprites of a button that swaps its icon: at rest, checked, under the pointer and pressed.</summary>
public sealed record IconSet(string IdleIcon, string ActiveIcon, string HoverIcon, string PressedIcon);
