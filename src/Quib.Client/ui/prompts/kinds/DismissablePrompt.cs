namespace fhw.core.ui.prompt;

/// <summary>A prompt that only waits to be dismissed.</summary>
public class DismissablePrompt : IDismissablePrompt
{
    public virtual bool Resolved { get; private set; }

    public virtual void Dismiss() => Resolved = true;
}
