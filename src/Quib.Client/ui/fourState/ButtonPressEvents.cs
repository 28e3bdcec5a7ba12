namespace fhw.core.ui;

/// <summary>Raised on a four-state button when it is clicked.</summary>
public abstract class ButtonPressEvent : FHWEvent;

public sealed class ButtonClickedEvent : ButtonPressEvent;

/// <summary>The button was disabled.</summary>
public sealed class ButtonClickFailedEvent : ButtonPressEvent;
