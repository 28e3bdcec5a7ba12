namespace fhw.core.ui.prompt;

/// <summary>Lets a dialog's controls dismiss its prompt.</summary>
public sealed class DismissablePromptBehaviour : PromptBehaviour<IDismissablePrompt>
{
    public void Event_Dismiss() => Prompt?.Dismiss();
}
