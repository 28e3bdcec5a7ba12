/*
 * Prompts for a text, in which one test guards the answer: a field can ask IsTextValid beforehand,
 * and Resolve asks it again before anything is stored. The dismissable variant ends by raising
 * Resolved alone, and tells that from an answer by the missing Result.
 */
namespace fhw.core.ui.prompt;

/// <summary>Asks for a text. Without a test of its own, it takes any that is not empty.</summary>
public class TextPrompt(
    LocalizedString? message,
    LocalizedString? submitLabel,
    LocalizedString? placeholderInput,
    LocalizedString? title,
    Func<string?, bool>? textValidateFunc = null,
    string? initialInput = null
) : ResolvablePrompt<string>
{
    public LocalizedString? Message => message;
    public LocalizedString? SubmitLabel => submitLabel;
    public LocalizedString? PlaceholderInput => placeholderInput;
    public LocalizedString? Title => title;
    public Func<string?, bool>? TextValidateFunc => textValidateFunc;
    public string? InitialInput => initialInput;

    /// <summary>
    /// The fallback applies only where there is no test, since a test's false is not null. A test
    /// may therefore accept the empty text.
    /// </summary>
    public bool IsTextValid(string? text) => TextValidateFunc?.Invoke(text) ?? !string.IsNullOrEmpty(text);

    /// <summary>
    /// Throws before the answer is stored, so a refused text leaves the prompt unresolved and open
    /// to another try.
    /// </summary>
    public override void Resolve(string result) =>
        resolve(IsTextValid(result) ? result : throw new InvalidOperationException($"The text \"{result}\" is no answer to {this}"));
}

/// <summary>Asks for a text, and can be left without one.</summary>
public class DismissableTextPrompt(
    LocalizedString? message,
    LocalizedString? cancelLabel,
    LocalizedString? submitLabel,
    LocalizedString? placeholderInput,
    LocalizedString? title,
    Func<string?, bool>? textValidateFunc = null,
    LocalizedString? initialInput = null
) : TextPrompt(message, submitLabel, placeholderInput, title, textValidateFunc, initialInput?.DisplayText), IDismissablePrompt
{
    public LocalizedString? CancelLabel => cancelLabel;
    /// <summary>
    /// Stays false when Dismiss follows an answer, because the Result is kept.
    /// </summary>
    public bool WasDismissed => Resolved && Result is null;

    public virtual void Dismiss() => Resolved = true;
}
