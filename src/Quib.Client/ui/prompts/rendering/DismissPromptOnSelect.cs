namespace jux.code.jux.ui.prompt.rendering;

/// <summary>The close control of a prompt's dialog.</summary>
public class DismissPromptOnSelect : Subscriber<PromptData>
{
    /// <summary>Presses the control too.</summary>
    [Authored]
    public Key Shortcut = Key.None;

    public void Event_DismissPrompt()
    {
        if (Model?.Prompt is IDismissablePrompt prompt)
            prompt.Dismiss();
        else
            Log.Error($"A {Model?.Prompt.GetType().Name} cannot be dismissed.", this);
    }

    protected override void update()
    {
        if (Shortcut != Key.None && Keyboard.WentDown(Shortcut))
            Event_DismissPrompt();
    }
}
