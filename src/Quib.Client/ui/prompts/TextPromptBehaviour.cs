/*
 * Fills an input field from its prompt, reports after each change whether the prompt would take
 * the text, and resolves the prompt when a control asks for it.
 */
namespace fhw.core.ui.prompt;

/// <summary>Answers a text prompt from a field.</summary>
public sealed class TextPromptBehaviour : PromptBehaviour<TextPrompt>
{
    [Authored]
    public InputField TextInputField = null!;

    public TextValidityStateEvent OnEnteredTextValidityChange { get; } = [];

    public void Event_AttemptResolveWithEnteredText()
    {
        // Tested first because Resolve throws on a text that fails the test. Without a prompt the
        // comparison is null == true, which is false, so that case is only logged too.
        if (Prompt?.IsTextValid(TextInputField.Text) == true)
            Prompt.Resolve(TextInputField.Text);
        else
            Log.Info($"The prompt does not take the text \"{(TextInputField.IsPassword ? "(hidden)" : TextInputField.Text)}\".", this);
    }

    protected override void initialize()
    {
        if (Prompt!.PlaceholderInput is { } hint && TextInputField.Placeholder is CanvasText placeholder)
            placeholder.Text = hint.DisplayText ?? "";
        if (Prompt.InitialInput is { } initial)
            TextInputField.Text = initial;
        // Called by hand once the initial text is in, since the field's listener is added only
        // afterwards.
        reportValidity(TextInputField.Text);
        TextInputField.Changed.AddListener(reportValidity);
    }

    protected override void OnDestroyed() => TextInputField.Changed.RemoveListener(reportValidity);

    private void reportValidity(string text) => OnEnteredTextValidityChange.Invoke(Prompt!.IsTextValid(text));

    /// <summary>Gives whether the entered text is one that the prompt takes.</summary>
    public sealed class TextValidityStateEvent : WiredEvent<bool>;
}
