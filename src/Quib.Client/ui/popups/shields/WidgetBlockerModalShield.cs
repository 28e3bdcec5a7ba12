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

    /// <summary>
    /// Fades the dim out as a prompt is answered. The last prompt's leaving gives the screen its clicks at once; while another prompt is
    /// still shown, the screen behind it stays blocked.
    /// </summary>
    public void AnimateOut() =>
        RequireComponent<ModalShieldTransition>().TransitionOut(letClicksThrough: currentPromptsDisplayed.Count <= 1);
}
