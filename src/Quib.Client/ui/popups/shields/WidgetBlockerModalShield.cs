namespace jux.ui;

/// <summary>Catches the input of widgets while any prompt is shown.</summary>
public sealed class WidgetBlockerModalShield : Behaviour
{
    private readonly List<IPrompt> currentPromptsDisplayed = [];

    public bool IsShielding => RequireComponent<Collider>().Enabled;

    public void OnPromptDisplayStarted(IPrompt prompt)
    {
        currentPromptsDisplayed.Add(prompt);
        if (currentPromptsDisplayed.Count > 1)
            return;

        WidgetInput.Selected = null;
        RequireComponent<Collider>().Enabled = true;
        RequireComponent<ModalShieldTransition>().TransitionIn();
    }

    public void OnPromptDisplayStopped(IPrompt prompt)
    {
        currentPromptsDisplayed.Remove(prompt);
        RequireComponent<Collider>().Enabled = currentPromptsDisplayed.Count > 0;
    }

    public void AnimateOut() => RequireComponent<ModalShieldTransition>().TransitionOut();
}
