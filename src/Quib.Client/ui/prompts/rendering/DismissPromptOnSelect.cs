namespace jux.code.jux.ui.prompt.rendering;

/// <summary>The close control of a prompt's dialog.</summary>
public class DismissPromptOnSelect : Subscriber<PromptData>
{
    /// <summary>Keys that press the control too: Escape on every prompt, and Return where closing is the prompt's only way on.</summary>
    [Authored]
    public Key[] Shortcuts = [];

    // The key closes the prompt as it is let go, as a bound key presses its button, so that one stroke cannot also press a button of
    // the screen beneath, which the prompt uncovers as it closes.
    private Key? held;

    public void Event_DismissPrompt()
    {
        if (Model?.Prompt is IDismissablePrompt prompt)
            prompt.Dismiss();
        else
            Log.Error($"A {Model?.Prompt.GetType().Name} cannot be dismissed.", this);
    }

    // The keys need not ask whether this prompt is the top one, as the bound keys of popups ask whether the pointer could reach their
    // button: it always is. Only the overlay's prompter shows a prompt's dialog, one prompt at a time (the next waits until the last
    // one's dialog is gone), and the overlay stands over every scene, popup and loading screen, its shield taking the pointer from
    // whatever is beneath.
    protected override void update()
    {
        foreach (var key in Shortcuts)
            held ??= Keyboard.WentDown(key) ? key : null;
        if (held is not { } pressed || Keyboard.IsHeld(pressed))
            return;

        held = null;
        Event_DismissPrompt();
    }
}
