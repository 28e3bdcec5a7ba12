namespace fhw.core.ui;

/// <summary>Raised on a four-state button when it is clicked.</summary>
public abstract class ButtonPressEvent(Press? press) : FHWEvent
{
    /// <summary>Nothing when code clicked.</summary>
    public Press? Press => press;
}

/// <summary>The button took the click.</summary>
public sealed class ButtonClickedEvent(Press? press) : ButtonPressEvent(press);

/// <summary>The button was disabled.</summary>
public sealed class ButtonClickFailedEvent(Press? press) : ButtonPressEvent(press);
