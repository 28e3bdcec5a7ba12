namespace fhw.core.ui;

/// <summary>Something that happened to a mesh button. Dispatched on the button.</summary>
public abstract class FHWButtonEvent(IFHWButton button) : FHWEvent
{
    public IFHWButton Button => button;
}

/// <summary>An enabled button was clicked.</summary>
public class ButtonClicked(IFHWButton button) : FHWButtonEvent(button);

/// <summary>An enabled button was clicked again soon after.</summary>
public sealed class ButtonDoubleClicked(IFHWButton button) : ButtonClicked(button);

/// <summary>A disabled button was clicked.</summary>
public sealed class DisabledButtonClicked(IFHWButton button) : FHWButtonEvent(button);

/// <summary>A button changed its look.</summary>
public sealed class ButtonStateChanged(IFHWButton button) : FHWButtonEvent(button);
